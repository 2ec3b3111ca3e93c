using Kestrow.Views.Ui;
using Varnix;

namespace Kestrow.Views.Menus;

/// <summary>The menu bar: created once when the game starts, as the app canvas view "MenuScreen".</summary>
public sealed class MenuBarFeature : Feature
{
    public MenuBarFeature(Contexts contexts)
    {
        Add(new MenuBarLoadSystem(contexts));
        Add(new InitPopupBackgroundsSystem(contexts));
    }
}

/// <summary>Opens the menu bar's view, which the game UI does not count as an open modal.</summary>
public sealed class MenuBarLoadSystem(Contexts contexts) : IInitializeSystem
{
    public const string MenuScreen = "MenuScreen";

    public void Initialize() => contexts.game.CreateAppCanvasView(MenuScreen, false).isIgnoreModal = true;
}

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
