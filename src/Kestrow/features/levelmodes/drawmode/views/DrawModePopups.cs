using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

public static class DrawModePopups
{
    /// <summary>Opens the game popup <paramref name="name"/> after <paramref name="delay"/> s, if the same arena is still open.</summary>
    public static void OpenLater(Contexts contexts, float delay, string name)
    {
        var game = contexts.game;
        var arena = game.DrawModeOrDefault(null);
        TweenManager.Default.DelayedCall(delay, () =>
        {
            if (!game.hasDrawMode || game.drawMode.Value != arena || !ViewTemplates.IsShipped(name)) return;
            game.CreateGamePopup(name, false);
        });
    }
}
