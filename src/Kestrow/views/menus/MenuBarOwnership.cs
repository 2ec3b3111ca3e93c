
namespace Kestrow.Views.Menus;

/// <summary>
/// Who has the menu bar: the place of the lit tab while one is open (a screen or popup of a tab), else the level
/// (the bar with no tab lit, from each start of a level); a boss or rescue offer hides it while it is open. Every
/// place of a tab closes as another tab is lit, whatever kind of view it is, so one tab's place is open at a time.
/// </summary>
public static class MenuBarOwnership
{
    /// <summary>
    /// The bar lit <paramref name="tab"/>: the place of another tab closes, while its entity is still its own (a pooled
    /// view keeps hearing the bar after it closed, and its old entity may be another view's by then).
    /// </summary>
    public static void TabLit(IMenuBarTabPlace place, GameEntity? linked, int tab)
    {
        if (place.PlaceTab == MenuBarTab.None || tab == (int)place.PlaceTab) return;
        if (linked is { isEnabled: true, isDestroyed: false, hasView: true } && ReferenceEquals(linked.view.Value, place)) linked.isDestroyed = true;
    }

    /// <summary>
    /// A level starts: the bar is the level's again, shown with no tab lit, unless something holds it (a tab's place,
    /// a mode or offer that hid it). Every way to the next level passes here, so none leaves the player without it.
    /// </summary>
    public static void LevelStarts(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.NewUiEnabled || contexts.game.hasMenuBarActive) return;
        contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
    }

    /// <summary>Whether a place of a tab is open (covered, maybe), which lights its tab again as it resumes.</summary>
    public static bool AnyTabPlaceOpen(Contexts contexts)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
        {
            if (entity is { isEnabled: true, isDestroyed: false } && entity.view.Value is IMenuBarTabPlace { PlaceTab: not MenuBarTab.None }) return true;
        }
        return false;
    }

    /// <summary>An offer that hid the bar closes, by any of its buttons: the bar is back with no tab lit.</summary>
    public static void OfferClosed(Contexts contexts)
    {
        if (contexts.game.hasMenuBarActive && contexts.game.menuBarActive.Tab == (int)MenuBarTab.Hide) contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
    }
}
