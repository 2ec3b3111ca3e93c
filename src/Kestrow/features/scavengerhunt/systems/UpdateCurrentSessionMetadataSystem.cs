using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// The visit's found objects and complete groups, each as (at the visit's start, now); the first run of a visit, when
/// its loaded objects finish their first frame, fixes the start.
/// </summary>
[FilterHas(nameof(GameMatcher.ScavengerHuntCollectable))]
public sealed class UpdateCurrentSessionMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _collected = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected, GameMatcher.ScavengerHuntObjectGroup));
    private readonly IGroup<GameEntity> _metadata = contexts.game.GetGroup(GameMatcher.ScavengerHuntObjectGroupMetaData);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ScavengerHuntInitializing.Removed(), GameMatcher.ScavengerHuntCollected.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var objects = _collected.count;
        var groups = HuntAnalytics.CompletedGroups(game, _metadata);
        if (game.hasScavengerHuntCurrentSessionMetadata)
        {
            var current = game.scavengerHuntCurrentSessionMetadata;
            game.ReplaceScavengerHuntCurrentSessionMetadata((current.CollectedObjectsCount.Item1, objects), (current.CollectedGroupsCount.Item1, groups));
        }
        else
        {
            game.ReplaceScavengerHuntCurrentSessionMetadata((objects, objects), (groups, groups));
        }
    }
}
