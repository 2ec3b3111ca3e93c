/*
 * Reports new finds with one event per collected entity, giving hunt-wide totals beside the state
 * of the entity's own group. Session counts and batch are read once before the loop, so the events
 * of one run share them. Group members are looked up again for each entity.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Sends "scavenger_hunt_collect" for every new find (not for finds loaded from the save).</summary>
[FilterHas(nameof(GameMatcher.ScavengerHuntObjectGroup))]
[FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
public sealed class TrackCollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
    private readonly IGroup<GameEntity> _metadata = contexts.game.GetGroup(GameMatcher.ScavengerHuntObjectGroupMetaData);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (Tracking.Instance is not { } tracking) return;
        var game = contexts.game;
        // Null while no visit counts exist; the object and group totals are then sent as 0.
        var session = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata : null;
        var (batchCount, batch) = HuntBatches.Of(contexts);
        foreach (var entity in entities)
        {
            // Value can be read without a check because the FilterHas attribute lets through only
            // entities that have a group.
            var group = entity.scavengerHuntObjectGroup.Value;
            var members = game.GetCollectablesByGroup(group);
            // The find is named by group and index, so index 2 of group "cup" is sent as "cup_2",
            // and a missing index as "cup_0". The collected flag is set before this runs, so the
            // find counts itself: the second find in a group of 5 sends 5 and 2.
            tracking.TrackScavengerHuntCollect(HuntAnalytics.EventStart(contexts), _collectables.count, _metadata.count,
                session?.CollectedObjectsCount.Item2 ?? 0, session?.CollectedGroupsCount.Item2 ?? 0,
                string.Format(CultureInfo.InvariantCulture, "{0}_{1}", group, entity.ScavengerHuntObjectIndexOrDefault(0)),
                group, members.Count, members.Count(e => e.isScavengerHuntCollected), entity.isScavengerHuntHintTarget ? 1 : 0, batchCount, batch);
        }
    }
}
