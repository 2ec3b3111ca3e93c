using Kestrow.Views;
using Kestrow.Views.Menus;

namespace Kestrow.Levels.Lifecycle.Model;

/// <summary>
/// What the menu-bar interface shows as a level starts from a menu or popup flow: the main menu when the game
/// is configured to show it after a level, else the menu bar with no tab selected. Nothing without that interface.
/// </summary>
public static class LevelStartMenus
{
    public static void Apply(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.NewUiEnabled) return;
        if (contexts.config.kestrow.ShowMainMenuAfterLevel) contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        else contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
    }
}
