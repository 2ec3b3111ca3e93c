/*
 * Reports a visit once the opened flag is removed. Execute gathers its numbers from the session
 * components and from groups of entities, puts defaults in place of absent components, and sends
 * them as a single event. It only reads the game context.
 */
using Kestrow;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Sends "scavenger_hunt_close" with the visit's time, finds and hints.</summary>
public sealed class TrackCloseSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
    /// <summary>
    /// A subset of _collectables, so equal counts mean that no collectable is left to find.
    /// </summary>
    private readonly IGroup<GameEntity> _collected = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected));
    private readonly IGroup<GameEntity> _metadata = contexts.game.GetGroup(GameMatcher.ScavengerHuntObjectGroupMetaData);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Removed());

    /// <summary>
    /// The flag is read again when the system runs: a hunt closed and reopened in between is open,
    /// and no close is reported.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !contexts.game.isScavengerHuntOpened;

    protected override void Execute(List<GameEntity> entities)
    {
        if (Tracking.Instance is not { } tracking) return;
        var game = contexts.game;
        // A close before the objects finished loading has no visit counts: the visit found nothing.
        var objects = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata.CollectedObjectsCount : (_collected.count, _collected.count);
        var groups = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata.CollectedGroupsCount : (0, 0);
        var found = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata.GetProgressDelta() : (0, 0);
        // Null when no hint usage is recorded; both hint numbers are then sent as 0.
        var usage = game.hasScavengerHuntHintUsageMetadata ? game.scavengerHuntHintUsageMetadata : null;
        var (batchCount, batch) = HuntBatches.Of(contexts);
        // Of the objects and groups pairs only the second item is sent. The completion flag also
        // needs at least one collectable, since with none loaded 0 == 0 would report a finished
        // hunt; 30 of 30 gives true, 29 of 30 false.
        tracking.TrackScavengerHuntClose(HuntAnalytics.EventStart(contexts),
            game.hasScavengerHuntSessionMetadata ? game.scavengerHuntSessionMetadata.Value.TotalSessions : 0,
            game.ScavengerHuntCurrentSessionDurationOrDefault(0),
            game.ScavengerHuntTotalSessionDurationOrDefault(0),
            _collectables.count, _metadata.count, found.Item1, found.Item2, objects.Item2, groups.Item2,
            usage?.UsedInCurrentSession ?? 0, usage?.UsedInTotal ?? 0, _collectables.count > 0 && _collected.count == _collectables.count, batchCount, batch);
    }
}
