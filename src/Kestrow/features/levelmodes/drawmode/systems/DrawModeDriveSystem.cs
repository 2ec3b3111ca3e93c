using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>When every pair has once ended its path at its spot, drawing locks and the final run begins.</summary>
public sealed class DrawModeDriveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrawModeReady.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isDrawModeFail) return;
        if (game.GetGroup(GameMatcher.DrawModeReady).count >= game.GetGroup(GameMatcher.DrawModeCar).count) game.isDrawModeDrive = true;
    }
}
