namespace Kestrow.Views.Themes;

/// <summary>Which button record of the theme a <c>UiButton</c> takes; values outside the list read <see cref="Button"/>.</summary>
public enum UiButtonStyle
{
    Button = 0,
    Accent1 = 1,
    Decline = 2,
    Subtle = 3,
    Light = 4,
    Accent2 = 5,
    Reward = 6,
    Accent3 = 64,
    Challenge = 65,
}
