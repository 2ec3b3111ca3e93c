using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>Every level start begins a new attempt with no car destroyed.</summary>
public sealed class ResetDestroyedCarsCountInCurrentLevelAttemptSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.ReplaceDestroyedCarsCountInCurrentLevelAttempt(0);
}
