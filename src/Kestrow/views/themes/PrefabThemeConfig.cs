using System.Text.Json.Serialization;
using Platform.Tweens;
using Platform.UI;

// The fields are written by the asset loader from the shipped theme list, never by code.
#pragma warning disable CS0649, CS0169

/// <summary>One authored UI theme: a value for every slot of <see cref="IThemeConfig"/>, read from the theme list asset.</summary>
public sealed class PrefabThemeConfig : SearchableMonoBehaviour, IThemeConfig
{
    [JsonInclude]
    private Color _asyncLoadingInnerColor;
    [JsonInclude]
    private Color _asyncLoadingOuterColor;
    [JsonInclude]
    private float _asyncLoadingFadeInDuration;
    [JsonInclude]
    private AssetReference? _music;
    [JsonInclude]
    private Color _cameraBackgroundColor;
    [JsonInclude]
    private Color _splashScreenLogoColor;
    [JsonInclude]
    private UiBackgroundStyleContent _background = new();
    [JsonInclude]
    private UiBackgroundStyleContent _gdprBackground = new();
    [JsonInclude]
    private UiBackgroundStyleContent _popupBackground = new();
    [JsonInclude]
    private UiBackgroundStyleContent _asyncLoadingBackground = new();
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
    [JsonInclude]
    private UiImageButtonStyleContent _playButton = new();
    [JsonInclude]
    private UiImageBackgroundButtonStyleContent _uiImageBackgroundButton = new();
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
    [JsonInclude]
    private UiLabelFontOverwrite[] _fontOverwrite = [];
    [JsonInclude]
    private Sprite? _popupSprite;
    [JsonInclude]
    private Color _popupColor;
    [JsonInclude]
    private float _popupAnimationBlur;
    [JsonInclude]
    private float _popupAnimationDuration;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    private Ease _popupAnimationEase;
    [JsonInclude]
    private float _screenAnimationDuration;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    private Ease _screenAnimationEase;
    [JsonInclude]
    private Sprite? _scrollbarSprite;
    [JsonInclude]
    private Color _scrollbarColor;
    [JsonInclude]
    private Sprite? _switchOuterSprite;
    [JsonInclude]
    private Sprite? _switchInnerSprite;
    [JsonInclude]
    private Sprite? _switchKnobSprite;
    [JsonInclude]
    private Color _switchOuterColor;
    [JsonInclude]
    private Color _switchInnerOnColor;
    [JsonInclude]
    private Color _switchInnerOffColor;
    [JsonInclude]
    private Color _switchKnobColor;
    [JsonInclude]
    private Color _switchOuterDisabledColor;
    [JsonInclude]
    private Color _switchInnerDisabledOnColor;
    [JsonInclude]
    private Color _switchInnerDisabledOffColor;
    [JsonInclude]
    private Color _switchKnobDisabledColor;
    [JsonInclude]
    private WorldLabelStyleContent _worldText = new();
    [JsonInclude]
    private WorldLabelFontOverwrite[] _worldFontOverwrite = [];
    [JsonInclude]
    private Color _bannerBackgroundColor;
    [JsonInclude]
    private string _id = "Default";
    [JsonInclude]
    private UiBottomUiButtonStyleContent _bottomUiButton = new();

    public Color AsyncLoadingInnerColor => _asyncLoadingInnerColor;

    public Color AsyncLoadingOuterColor => _asyncLoadingOuterColor;

    public float AsyncLoadingFadeInDuration => _asyncLoadingFadeInDuration;

    public AssetReference? Music => _music;

    public Color CameraBackgroundColor => _cameraBackgroundColor;

    public Color SplashScreenLogoColor => _splashScreenLogoColor;

    public UiBackgroundStyleContent Background => _background;

    public UiBackgroundStyleContent GdprBackground => _gdprBackground;

    public UiBackgroundStyleContent PopupBackground => _popupBackground;

    public UiBackgroundStyleContent AsyncLoadingBackground => _asyncLoadingBackground;

    public UiButtonStyleContent Button => _button;

    public UiButtonStyleContent Accent1Button => _accent1Button;

    public UiButtonStyleContent DeclineButton => _declineButton;

    public UiButtonStyleContent SubtleButton => _subtleButton;

    public UiButtonStyleContent LightButton => _lightButton;

    public UiButtonStyleContent Accent2Button => _accent2Button;

    public UiButtonStyleContent RewardButton => _rewardButton;

    public UiButtonStyleContent Accent3Button => _accent3Button;

    public UiButtonStyleContent ChallengeButton => _challengeButton;

    public UiThemeableImageStyleContent UiThemeableImage => _uiThemeableImage;

    public UiImageButtonStyleContent UiImageButton => _uiImageButton;

    public UiImageButtonStyleContent PlayButton => _playButton;

    public UiImageBackgroundButtonStyleContent UiImageBackgroundButton => _uiImageBackgroundButton;

    public UiLabelStyleContent Copy => _copy;

    public UiLabelStyleContent Title => _title;

    public UiLabelStyleContent PopupCopy => _popupCopy;

    public UiLabelStyleContent PopupTitle => _popupTitle;

    public UiLabelStyleContent GdprCopy => _gdprCopy;

    public UiLabelStyleContent GdprTitle => _gdprTitle;

    public UiLabelStyleContent ButtonText => _buttonText;

    public UiLabelStyleContent AccentButtonText => _accentButtonText;

    public UiLabelStyleContent DeclineButtonText => _declineButtonText;

    public UiLabelStyleContent SubtleButtonText => _subtleButtonText;

    public UiLabelStyleContent LightButtonText => _lightButtonText;

    public UiLabelStyleContent InputFieldPopup => _inputFieldPopup;

    public UiLabelStyleContent InputFieldPlaceholderPopup => _inputFieldPlaceholderPopup;

    public UiLabelStyleContent MoneyText => _moneyText;

    public UiLabelFontOverwrite[] FontOverwrite => _fontOverwrite;

    public Sprite? PopupSprite => _popupSprite;

    public Color PopupColor => _popupColor;

    public float PopupAnimationBlur => _popupAnimationBlur;

    public float PopupAnimationDuration => _popupAnimationDuration;

    public Ease PopupAnimationEase => _popupAnimationEase;

    public float ScreenAnimationDuration => _screenAnimationDuration;

    public Ease ScreenAnimationEase => _screenAnimationEase;

    public Sprite? ScrollbarSprite => _scrollbarSprite;

    public Color ScrollbarColor => _scrollbarColor;

    public Sprite? SwitchOuterSprite => _switchOuterSprite;

    public Sprite? SwitchInnerSprite => _switchInnerSprite;

    public Sprite? SwitchKnobSprite => _switchKnobSprite;

    public Color SwitchOuterColor => _switchOuterColor;

    public Color SwitchInnerOnColor => _switchInnerOnColor;

    public Color SwitchInnerOffColor => _switchInnerOffColor;

    public Color SwitchKnobColor => _switchKnobColor;

    public Color SwitchOuterDisabledColor => _switchOuterDisabledColor;

    public Color SwitchInnerDisabledOnColor => _switchInnerDisabledOnColor;

    public Color SwitchInnerDisabledOffColor => _switchInnerDisabledOffColor;

    public Color SwitchKnobDisabledColor => _switchKnobDisabledColor;

    public WorldLabelStyleContent WorldText => _worldText;

    public WorldLabelFontOverwrite[] WorldFontOverwrite => _worldFontOverwrite;

    public Color BannerBackgroundColor => _bannerBackgroundColor;

    public string Id => _id;

    public UiBottomUiButtonStyleContent BottomUiButton => _bottomUiButton;
}
