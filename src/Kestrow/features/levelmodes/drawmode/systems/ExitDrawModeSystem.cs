/*
 * Reacts to the ExitDrawMode flag, which StartDrawModeSystem also raises when it refuses a request
 * while an arena is open.
 */
using Kestrow.Features.LevelModes.DrawMode.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>Leaves the mode: the arena closes and the current level shows again.</summary>
public sealed class ExitDrawModeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ExitDrawMode.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        DrawModeArena.CloseOpenArena(contexts);
        DrawModeArena.HideMenuBar(game, false);
        // CloseOpenArena returns before its own reset when no arena is open, so the flag is
        // cleared here as well, letting a later exit request trigger again.
        game.isExitDrawMode = false;
        DrawModeArena.SetGravity(DrawModeArena.ClosedGravity);
        if (game.hasDrawModeCurrentLevel) game.RemoveDrawModeCurrentLevel();
        global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.HideLoadingLater(contexts);
    }
}
