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
