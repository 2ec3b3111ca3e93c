/*
 * Holds one theme as the asset's JSON fills it in. The fields are private, so JsonInclude is what
 * lets the serializer write them, and the JSON names derive from the field names: renaming a field
 * cuts it off from the shipped data. The initialisers stand in for absent keys, so a slot left out
 * of the asset yields an empty record or array instead of null.
 */
using System.Text.Json.Serialization;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Themes;

// The fields are written by the asset loader from the shipped theme list, never by code.
#pragma warning disable CS0649, CS0169

/// <summary>One authored UI theme: a value for every slot of <see cref="IThemeConfig"/>, read from the theme list asset.</summary>
public sealed partial class PrefabThemeConfig
{
    /// <summary>
    /// Also what GetBackgroundStyle returns for a style value it does not list.
    /// </summary>
    [JsonInclude]
    private UiBackgroundStyleContent _background = new();
    [JsonInclude]
    private UiBackgroundStyleContent _gdprBackground = new();
    [JsonInclude]
    private UiBackgroundStyleContent _popupBackground = new();
    [JsonInclude]
    private UiBackgroundStyleContent _asyncLoadingBackground = new();
    /// <summary>
    /// A key left out gives label style Copy, the enum's zero, and pitch 0, which means no second
    /// sound on click.
    /// </summary>
    [JsonInclude]
    private UiButtonStyleContent _button = new();
    [JsonInclude]
    private UiButtonStyleContent _accent1Button = new();
    [JsonInclude]
    private UiButtonStyleContent _declineButton = new();
    [JsonInclude]
    private UiButtonStyleContent _subtleButton = new();
    [JsonInclude]
    private UiButtonStyleContent _lightButton = new();
    [JsonInclude]
    private UiButtonStyleContent _accent2Button = new();
    [JsonInclude]
    private UiButtonStyleContent _rewardButton = new();
    [JsonInclude]
    private UiButtonStyleContent _accent3Button = new();
    [JsonInclude]
    private UiButtonStyleContent _challengeButton = new();
    [JsonInclude]
    private UiThemeableImageStyleContent _uiThemeableImage = new();
    [JsonInclude]
    private UiImageButtonStyleContent _uiImageButton = new();
    /// <summary>
    /// Has the same shape as the image button record but is a slot of its own; UiImageButtonStyle
    /// has just the value Ui.
    /// </summary>
    [JsonInclude]
    private UiImageButtonStyleContent _playButton = new();
    [JsonInclude]
    private UiImageBackgroundButtonStyleContent _uiImageBackgroundButton = new();
    /// <summary>
    /// The fallback of GetLabelStyle. If the key is absent, the font is Label.DefaultFont and
    /// MaxSize is 0.
    /// </summary>
    [JsonInclude]
    private UiLabelStyleContent _copy = new();
    [JsonInclude]
    private UiLabelStyleContent _title = new();
    [JsonInclude]
    private UiLabelStyleContent _popupCopy = new();
    [JsonInclude]
    private UiLabelStyleContent _popupTitle = new();
    [JsonInclude]
    private UiLabelStyleContent _gdprCopy = new();
    [JsonInclude]
    private UiLabelStyleContent _gdprTitle = new();
    [JsonInclude]
    private UiLabelStyleContent _buttonText = new();
    [JsonInclude]
    private UiLabelStyleContent _accentButtonText = new();
    [JsonInclude]
    private UiLabelStyleContent _declineButtonText = new();
    [JsonInclude]
    private UiLabelStyleContent _subtleButtonText = new();
    [JsonInclude]
    private UiLabelStyleContent _lightButtonText = new();
    [JsonInclude]
    private UiLabelStyleContent _inputFieldPopup = new();
    [JsonInclude]
    private UiLabelStyleContent _inputFieldPlaceholderPopup = new();
    [JsonInclude]
    private UiLabelStyleContent _moneyText = new();
    /// <summary>
    /// Entries are per language; an empty array replaces no font.
    /// </summary>
    [JsonInclude]
    private UiLabelFontOverwrite[] _fontOverwrite = [];
    /// <summary>
    /// Stored by name, so reordering the Ease members does not change what a shipped theme means;
    /// an absent key leaves the enum's zero value.
    /// </summary>
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    private Ease _popupAnimationEase;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    private Ease _screenAnimationEase;
    [JsonInclude]
    private WorldLabelStyleContent _worldText = new();
    [JsonInclude]
    private WorldLabelFontOverwrite[] _worldFontOverwrite = [];
    /// <summary>
    /// Equals ThemeUserDataSystem.DefaultThemeId, so a theme without an id becomes the fallback
    /// theme. Ids must be unique, so at most one theme may leave it out.
    /// </summary>
    [JsonInclude]
    private string _id = "Default";
    [JsonInclude]
    private UiBottomUiButtonStyleContent _bottomUiButton = new();
}
