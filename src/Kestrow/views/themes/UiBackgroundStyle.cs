namespace Kestrow.Views.Themes;

/// <summary>Which background record of the theme a <c>UiBackground</c> takes; values outside the list read <see cref="Background"/>.</summary>
public enum UiBackgroundStyle
{
    Background = 0,
    GdprBackground = 1,
    PopupBackground = 2,
    AsyncLoadingBackground = 3,
}
