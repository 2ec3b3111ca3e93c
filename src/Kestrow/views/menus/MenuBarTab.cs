namespace Kestrow.Views.Menus;

/// <summary>The tabs of the menu bar; <see cref="Empty"/> shows the bar with no tab selected, <see cref="Hide"/> hides it.</summary>
public enum MenuBarTab
{
    None = -1,
    Collection = 0,
    Challenges = 1,
    Home = 2,
    Idle = 3,
    Events = 4,
    Empty = 5,
    Hide = 6,
}
