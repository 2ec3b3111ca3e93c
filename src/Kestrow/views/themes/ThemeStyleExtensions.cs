/*
 * Turns a style value into the matching record of whichever theme is passed in, with one switch
 * per kind of style. The last arm of each switch serves both the enum's zero member and undefined
 * numbers, so a lookup does not throw on an unknown value.
 */
namespace Kestrow.Views.Themes;

/// <summary>The theme record each style value reads.</summary>
public static class ThemeStyleExtensions
{
    /// <summary>
    /// Matches by name, not by position: 64 gives Accent3Button, while 7, which the enum leaves
    /// undefined, gives Button.
    /// </summary>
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

    /// <summary>
    /// A new UiLabelStyle member needs an arm here, otherwise it silently reads Copy. The
    /// LabelStyle of a button record is a valid argument too.
    /// </summary>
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

    /// <summary>
    /// Background has no arm of its own: 0 reaches the last one, as would an undefined 4.
    /// </summary>
    public static UiBackgroundStyleContent GetBackgroundStyle(this IThemeConfig theme, UiBackgroundStyle style) => style switch
    {
        UiBackgroundStyle.GdprBackground => theme.GdprBackground,
        UiBackgroundStyle.PopupBackground => theme.PopupBackground,
        UiBackgroundStyle.AsyncLoadingBackground => theme.AsyncLoadingBackground,
        _ => theme.Background,
    };
}
