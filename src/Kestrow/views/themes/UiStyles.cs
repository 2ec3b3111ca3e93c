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

/// <summary>Which background record of the theme a <c>UiBackground</c> takes; values outside the list read <see cref="Background"/>.</summary>
public enum UiBackgroundStyle
{
    Background = 0,
    GdprBackground = 1,
    PopupBackground = 2,
    AsyncLoadingBackground = 3,
}

/// <summary>The one style of image buttons.</summary>
public enum UiImageButtonStyle
{
    Ui = 0,
}

/// <summary>The one style of buttons with an icon over an image.</summary>
public enum UiImageButtonBackgroundStyle
{
    Ui = 0,
}

/// <summary>The one style of themed images.</summary>
public enum UiThemeableImageStyle
{
    Ui = 0,
}

/// <summary>The one style of world labels.</summary>
public enum WorldLabelStyle
{
    Text = 0,
}

/// <summary>The theme record each style value reads.</summary>
public static class ThemeStyleExtensions
{
    public static UiButtonStyleContent GetButtonStyle(this IThemeConfig theme, UiButtonStyle style) => style switch
    {
        UiButtonStyle.Accent1 => theme.Accent1Button,
        UiButtonStyle.Decline => theme.DeclineButton,
        UiButtonStyle.Subtle => theme.SubtleButton,
        UiButtonStyle.Light => theme.LightButton,
        UiButtonStyle.Accent2 => theme.Accent2Button,
        UiButtonStyle.Reward => theme.RewardButton,
        UiButtonStyle.Accent3 => theme.Accent3Button,
        UiButtonStyle.Challenge => theme.ChallengeButton,
        _ => theme.Button,
    };

    public static UiLabelStyleContent GetLabelStyle(this IThemeConfig theme, UiLabelStyle style) => style switch
    {
        UiLabelStyle.Title => theme.Title,
        UiLabelStyle.PopupCopy => theme.PopupCopy,
        UiLabelStyle.PopupTitle => theme.PopupTitle,
        UiLabelStyle.GdprCopy => theme.GdprCopy,
        UiLabelStyle.GdprTitle => theme.GdprTitle,
        UiLabelStyle.ButtonText => theme.ButtonText,
        UiLabelStyle.AccentButtonText => theme.AccentButtonText,
        UiLabelStyle.DeclineButtonText => theme.DeclineButtonText,
        UiLabelStyle.SubtleButtonText => theme.SubtleButtonText,
        UiLabelStyle.LightButtonText => theme.LightButtonText,
        UiLabelStyle.InputFieldPopup => theme.InputFieldPopup,
        UiLabelStyle.InputFieldPlaceholderPopup => theme.InputFieldPlaceholderPopup,
        UiLabelStyle.MoneyText => theme.MoneyText,
        _ => theme.Copy,
    };

    public static UiBackgroundStyleContent GetBackgroundStyle(this IThemeConfig theme, UiBackgroundStyle style) => style switch
    {
        UiBackgroundStyle.GdprBackground => theme.GdprBackground,
        UiBackgroundStyle.PopupBackground => theme.PopupBackground,
        UiBackgroundStyle.AsyncLoadingBackground => theme.AsyncLoadingBackground,
        _ => theme.Background,
    };
}
