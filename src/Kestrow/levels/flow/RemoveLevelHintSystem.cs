using Varnix;

namespace Kestrow.Levels.Flow;

/// <summary>The hint goes once the completed count moves to another level than the hinted one.</summary>
public sealed class RemoveLevelHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelHint;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.levelHint.Value != contexts.game.completedLevels.Value) contexts.game.RemoveLevelHint();
    }
}
