
namespace Kestrow.Views.Menus;

/// <summary>A view that is the place of a menu-bar tab while it is open: a tab's screen, the skin screen opened by its tab.</summary>
public interface IMenuBarTabPlace
{
    /// <summary>Its tab; <see cref="MenuBarTab.None"/> for a view that belongs to no tab.</summary>
    MenuBarTab PlaceTab { get; }
}
