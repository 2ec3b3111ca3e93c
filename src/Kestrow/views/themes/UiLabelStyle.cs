namespace Kestrow.Views.Themes;

/// <summary>Which label record of the theme a <c>UiLabel</c> takes; values outside the list read <see cref="Copy"/>.</summary>
public enum UiLabelStyle
{
    Copy = 0,
    Title = 1,
    PopupCopy = 2,
    PopupTitle = 3,
    GdprCopy = 4,
    GdprTitle = 5,
    ButtonText = 6,
    AccentButtonText = 7,
    DeclineButtonText = 8,
    SubtleButtonText = 9,
    LightButtonText = 10,
    InputFieldPopup = 11,
    InputFieldPlaceholderPopup = 12,
    MoneyText = 64,
}
