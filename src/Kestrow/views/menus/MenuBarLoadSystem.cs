using Varnix;

namespace Kestrow.Views.Menus;

/// <summary>Opens the menu bar's view, which the game UI does not count as an open modal.</summary>
public sealed class MenuBarLoadSystem(Contexts contexts) : IInitializeSystem
{
    public const string MenuScreen = "MenuScreen";

    public void Initialize() => contexts.game.CreateAppCanvasView(MenuScreen, false).isIgnoreModal = true;
}
