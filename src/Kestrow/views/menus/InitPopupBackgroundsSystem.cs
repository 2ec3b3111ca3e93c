using Kestrow.Views.Ui;
using Varnix;

namespace Kestrow.Views.Menus;

/// <summary>
/// Puts a popup dimmer in the content layer of both canvases, where the popups open: it follows the popup stack
/// and sits just below the top popup.
/// </summary>
public sealed class InitPopupBackgroundsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var canvas in new[] { contexts.game.appCanvasEntity, contexts.game.gameCanvasEntity })
        {
            if (canvas is { hasView: true } && canvas.view.Value.gameObject.Transform.Find(UiTemplates.PopupBackground) is null)
                UiTemplates.CreatePopupBackground(canvas.view.Value.gameObject.Transform);
        }
    }
}
