/*
 * Defines the read-only contract a UI theme has to fulfil. Through its attributes it becomes a
 * unique component of the Config context with a change event, which is how
 * OstraneThemeChangedEvent receives each new theme. The properties have no setters, so switching
 * looks means replacing the whole theme, and that replacement is what reaches listeners. No member
 * has a default body, so a new one must be supplied by each implementing type.
 */
using Kestrow.App;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Platform.Tweens;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Views;

/// <summary>
/// The UI theme: every colour, sprite, font, style record, animation timing and sound the widgets, popups,
/// screens, the loading overlay and the cameras read. The Config context holds the one in use; widgets re-apply
/// themselves when it is replaced.
/// </summary>
[Config, Unique, ComponentName("ThemeConfig"), PrefabConfig]
[Event(EventTarget.Any)]
public interface IThemeConfig
{
    Color AsyncLoadingInnerColor { get; }
    Color AsyncLoadingOuterColor { get; }
    float AsyncLoadingFadeInDuration { get; }
    /// <summary>
    /// Nullable, like the popup, scrollbar and switch sprites below; code reading these must cope
    /// with a theme that leaves them out.
    /// </summary>
    AssetReference? Music { get; }
    Color CameraBackgroundColor { get; }
    Color SplashScreenLogoColor { get; }
    UiBackgroundStyleContent Background { get; }
    UiBackgroundStyleContent GdprBackground { get; }
    UiBackgroundStyleContent PopupBackground { get; }
    UiBackgroundStyleContent AsyncLoadingBackground { get; }
    UiButtonStyleContent Button { get; }
    UiButtonStyleContent Accent1Button { get; }
    UiButtonStyleContent DeclineButton { get; }
    UiButtonStyleContent SubtleButton { get; }
    UiButtonStyleContent LightButton { get; }
    UiButtonStyleContent Accent2Button { get; }
    UiButtonStyleContent RewardButton { get; }
    UiButtonStyleContent Accent3Button { get; }
    UiButtonStyleContent ChallengeButton { get; }
    UiThemeableImageStyleContent UiThemeableImage { get; }
    UiImageButtonStyleContent UiImageButton { get; }
    UiImageButtonStyleContent PlayButton { get; }
    UiImageBackgroundButtonStyleContent UiImageBackgroundButton { get; }
    UiLabelStyleContent Copy { get; }
    UiLabelStyleContent Title { get; }
    UiLabelStyleContent PopupCopy { get; }
    UiLabelStyleContent PopupTitle { get; }
    UiLabelStyleContent GdprCopy { get; }
    UiLabelStyleContent GdprTitle { get; }
    /// <summary>
    /// Label styles for buttons are separate from the button styles above, and there are fewer of
    /// them: reward and challenge buttons, for example, have no text style of their own here.
    /// </summary>
    UiLabelStyleContent ButtonText { get; }
    UiLabelStyleContent AccentButtonText { get; }
    UiLabelStyleContent DeclineButtonText { get; }
    UiLabelStyleContent SubtleButtonText { get; }
    UiLabelStyleContent LightButtonText { get; }
    UiLabelStyleContent InputFieldPopup { get; }
    UiLabelStyleContent InputFieldPlaceholderPopup { get; }
    UiLabelStyleContent MoneyText { get; }
    /// <summary>
    /// Applies to UI labels; world labels use a different style type and have their own list in
    /// WorldFontOverwrite.
    /// </summary>
    UiLabelFontOverwrite[] FontOverwrite { get; }
    Sprite? PopupSprite { get; }
    Color PopupColor { get; }
    float PopupAnimationBlur { get; }
    /// <summary>
    /// Popups and screens are timed separately, each with a duration and an ease, so changing one
    /// leaves the other alone.
    /// </summary>
    float PopupAnimationDuration { get; }
    Ease PopupAnimationEase { get; }
    float ScreenAnimationDuration { get; }
    Ease ScreenAnimationEase { get; }
    Sprite? ScrollbarSprite { get; }
    Color ScrollbarColor { get; }
    Sprite? SwitchOuterSprite { get; }
    Sprite? SwitchInnerSprite { get; }
    Sprite? SwitchKnobSprite { get; }
    Color SwitchOuterColor { get; }
    /// <summary>
    /// Only the inner part has separate on and off colours, in both the enabled and the disabled
    /// set; the outer part and the knob vary by enabled state alone.
    /// </summary>
    Color SwitchInnerOnColor { get; }
    Color SwitchInnerOffColor { get; }
    Color SwitchKnobColor { get; }
    Color SwitchOuterDisabledColor { get; }
    Color SwitchInnerDisabledOnColor { get; }
    Color SwitchInnerDisabledOffColor { get; }
    Color SwitchKnobDisabledColor { get; }
    WorldLabelStyleContent WorldText { get; }
    WorldLabelFontOverwrite[] WorldFontOverwrite { get; }
    Color BannerBackgroundColor { get; }
    /// <summary>
    /// ThemeComponent stores a theme beside an Id string that is its primary index, so two
    /// available themes must not share that key.
    /// </summary>
    string Id { get; }
    UiBottomUiButtonStyleContent BottomUiButton { get; }
}
