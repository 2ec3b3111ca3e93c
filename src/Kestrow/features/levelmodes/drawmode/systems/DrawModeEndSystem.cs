using Kestrow.Features.LevelModes.DrawMode.Views;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>An arena that ended one way: its analytics event, and after a pause its popup (while the arena stays).</summary>
public abstract class DrawModeEndSystem(Contexts contexts, IMatcher<GameEntity> trigger, float popupDelay, string popup) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger.Added());

    /// <summary>Whether the arena has ended this way now.</summary>
    protected abstract bool Ended(GameContext game);

    protected abstract void Track(int level);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasDrawModeCurrentLevel || !Ended(game)) return;
        Track(game.drawModeCurrentLevel.Value);
        DrawModePopups.OpenLater(contexts, popupDelay, popup);
    }
}
