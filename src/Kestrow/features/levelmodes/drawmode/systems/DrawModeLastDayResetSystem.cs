using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>On a new local day the day's count of completed arenas starts again from 0.</summary>
public sealed class DrawModeLastDayResetSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasDrawModeLastDay) return;
        var today = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Today;
        if (game.drawModeLastDay.Value == today) return;
        game.ReplaceDrawModeLastDay(today);
        game.ReplaceDrawModeLevelSeen(0);
    }
}
