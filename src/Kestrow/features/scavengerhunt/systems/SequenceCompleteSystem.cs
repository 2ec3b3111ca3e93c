using ScavengerHunt.Model;
using Varnix;

namespace Kestrow.Features.ScavengerHunt.Systems;

/// <summary>
/// With batches, the find that completes the last open group of a step closes the step and opens the next one in the
/// same frame. After the last step the index stays past the plan until the hunt restarts.
/// </summary>
[FilterHas(nameof(GameMatcher.InCurrentSequence))]
public sealed class SequenceCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _inSequence = contexts.game.GetGroup(GameMatcher.InCurrentSequence);
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup));
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!contexts.config.scavengerHunt.Batches) return;
        foreach (var entity in _inSequence)
        {
            if (!entity.hasScavengerHuntObjectGroup) continue;
            int objects = 0, found = 0;
            foreach (var member in game.GetEntitiesWithScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value))
            {
                if (!member.isScavengerHuntCollectable) continue;
                objects++;
                if (member.isScavengerHuntCollected) found++;
            }
            if (objects != found) return;
        }
        _inSequence.GetEntities(_buffer);
        foreach (var entity in _buffer) entity.isInCurrentSequence = false;
        var next = game.SequenceIndexOrDefault(0) + 1;
        game.ReplaceSequenceIndex(next);
        if (next < contexts.config.scavengerHunt.CurrentSequences().Length) HuntSequence.Open(game, HuntSequence.OpenGroups(contexts, _collectables, true));
    }
}
