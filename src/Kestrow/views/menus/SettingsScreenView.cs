using System.Numerics;
using Kestrow.App.Features;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Kestrow.Services.Rating;
using Kestrow.Services.Texts;
using Kestrow.Views.Haptics;
using Kestrow.Views.Listeners;
using Kestrow.Views.Modal;
using Kestrow.Views.Popups;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Menus;

/// <summary>
/// The settings screen: sound and vibration switches (persisted by the audio and haptics settings), the language
/// (each tap moves to the next shipped one, kept for later starts: <see cref="LanguageChoice"/>), restore
/// purchases, rating, the privacy entry for players under GDPR or CCPA, and the sections that features add. Its
/// rows slide in from the right one after another when it shows.
/// </summary>
public sealed partial class SettingsScreenView : ModalUiScreen, IModalDelegate, IAnyMutedListener, IAnyMutedRemovedListener,
    IAnyVibrationEnabledListener, IAnyVibrationEnabledRemovedListener, IAnyThemeConfigListener
{
    public const string TemplateName = "Kestrow SettingsScreen";

    public UiButtonBase? SoundButton;
    public UiSwitch? SoundSwitch;
    public UiButtonBase? VibrationButton;
    public UiSwitch? VibrationSwitch;
    public UiButtonBase? LanguageButton;
    public UiButtonBase? RestorePurchasesButton;
    public UiButtonBase? RateButton;
    public UiButtonBase? GdprButton;

    /// <summary>The column holding every row.</summary>
    public Transform? SectionContent;

    private readonly List<IFeatureSettingsView> _sections = new();
    private AudioEntity? _audioListener;
    private AppEntity? _appListener;
    private ConfigEntity? _configListener;

    /// <summary>Opens the purchase restore of the running platform; the screen does not wait for it. None: the store restores.</summary>
    [ProcessStatic] public static partial Action? RestorePurchases { get; set; }

    /// <summary>Asks for a rating started by the player, with its source. None: a notice thanks the player and says where rating happens.</summary>
    [ProcessStatic(Factory = nameof(InitialRateUserInitiated))] public static partial Action<string>? RateUserInitiated { get; set; }

    private static Action<string>? InitialRateUserInitiated() => AppRating.RateUserInitiated;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_audioListener is null)
        {
            _audioListener = contexts.audio.CreateListenerEntity(this);
            _audioListener.AddAnyMutedListener(this);
            _audioListener.AddAnyMutedRemovedListener(this);
            _appListener = contexts.app.CreateListenerEntity(this);
            _appListener.AddAnyVibrationEnabledListener(this);
            _appListener.AddAnyVibrationEnabledRemovedListener(this);
            _configListener = contexts.config.CreateListenerEntity(this);
            _configListener.AddAnyThemeConfigListener(this);
        }
        SoundSwitch?.SetIsToggled(!contexts.audio.isMuted, false);
        VibrationSwitch?.SetIsToggled(contexts.app.isVibrationEnabled, false);
        GdprButton?.SceneObject.SetActive(contexts.app.isUserAffectedByGdpr || contexts.app.isUserAffectedByCcpa);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts || SectionContent is null) return;
        foreach (var feature in FeatureService.Instance?.GetFeatures() ?? [])
        {
            if (feature.InstantiateSettingsSection(SectionContent) is { } section)
            {
                section.Init(contexts);
                _sections.Add(section);
            }
        }
        SlideRowsIn(SectionContent);
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        foreach (var section in _sections) section.Deinit();
        _sections.Clear();
        foreach (var feature in FeatureService.Instance?.GetFeatures() ?? []) feature.OnDestroySettingsSection();
    }

    public void AddListeners()
    {
        SoundButton?.AddClickListener(OnSound);
        VibrationButton?.AddClickListener(OnVibration);
        LanguageButton?.AddClickListener(OnLanguage);
        RestorePurchasesButton?.AddClickListener(OnRestorePurchases);
        RateButton?.AddClickListener(OnRate);
        GdprButton?.AddClickListener(OnGdpr);
    }

    public void RemoveListeners()
    {
        SoundButton?.RemoveAllClickListeners();
        VibrationButton?.RemoveAllClickListeners();
        LanguageButton?.RemoveAllClickListeners();
        RestorePurchasesButton?.RemoveAllClickListeners();
        RateButton?.RemoveAllClickListeners();
        GdprButton?.RemoveAllClickListeners();
    }

    public void OnAnyMuted(AudioEntity entity) => SoundSwitch?.SetIsToggled(false, true);

    public void OnAnyMutedRemoved(AudioEntity entity) => SoundSwitch?.SetIsToggled(true, true);

    public void OnAnyVibrationEnabled(AppEntity entity) => VibrationSwitch?.SetIsToggled(true, true);

    public void OnAnyVibrationEnabledRemoved(AppEntity entity) => VibrationSwitch?.SetIsToggled(false, true);

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) { }

    public override void Cleanup(bool isPooled)
    {
        _audioListener?.DestroyListenerEntity(this);
        _appListener?.DestroyListenerEntity(this);
        _configListener?.DestroyListenerEntity(this);
        _audioListener = null;
        _appListener = null;
        _configListener = null;
        base.Cleanup(isPooled);
    }

    private void OnSound(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.audio.isMuted = !contexts.audio.isMuted;
        Tracking.Instance?.TrackButtonClicked("sound", contexts.audio.isMuted ? "off" : "on");
    }

    private void OnVibration(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.app.isVibrationEnabled = !contexts.app.isVibrationEnabled;
        Tracking.Instance?.TrackButtonClicked("vibration", contexts.app.isVibrationEnabled ? "on" : "off");
        if (contexts.app.isVibrationEnabled) contexts.app.RequestNotification(NotificationFeedback.Success);
    }

    private void OnLanguage(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LanguageChoice.Choose(contexts, LanguageChoice.Next(UiLanguage.Current(contexts.app)));
    }

    private void OnRestorePurchases(UiButtonBase button)
    {
        Tracking.Instance?.TrackButtonClicked("noads_restore");
        if (RestorePurchases is { } restore) restore();
        else if (_contexts is { } contexts) PurchaseRestore.Run(contexts);
    }

    private void OnRate(UiButtonBase button)
    {
        Tracking.Instance?.TrackButtonClicked("appstore_rating");
        Rate(_contexts, RateUserInitiated, "settings_menu");
    }

    /// <summary>The rating of a rate button: the platform's when there is one, else the notice in its place.</summary>
    public static void Rate(Contexts? contexts, Action<string>? rate, string source)
    {
        if (rate is not null) rate(source);
        else if (contexts is not null) GenericPopups.OpenNotice(contexts, "Settings.RateButton", "Settings.Rate.Description");
    }

    private void OnGdpr(UiButtonBase button)
    {
        Tracking.Instance?.TrackButtonClicked("gdpr");
        if (_contexts is { } contexts && GdprScreens.Catalog(contexts).GdprOptOutPopupRef is { } popup && ViewTemplates.IsShipped(popup.Key))
            // On the app canvas: on the game canvas the menu bar lies over the popup's Save button.
            contexts.game.CreateAppPopup(popup, false);
    }

    /// <summary>Joins the row's slide to the screen's show while that has not begun playing (it begins in the next frame).</summary>
    private static bool TryInsert(Sequence? show, float at, Tween slide)
    {
        if (show is not { IsActive: true, Position: 0 }) return false;
        try
        {
            show.Insert(at, slide);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Lays the rows out once, switches the column's layout off, then slides each row in from the right edge,
    /// 0.03 s after the one above it, with an overshooting ease.
    /// </summary>
    private void SlideRowsIn(Transform content)
    {
        UiModuleLayout.Refresh();
        if (content.SceneObject.GetComponent<LayoutGroup>() is { } group)
        {
            group.Rebuild();
            group.Enabled = false;
        }
        var show = UiScreen.ShowTween;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i).SceneObject.RectTransform();
            row.AnchorMin = row.AnchorMax = new Vector2(1, 1);
            row.AnchoredPosition = row.AnchoredPosition with { X = 0 };
            var slide = UiTweens.Manager.Virtual(1, 0, 0.5f, value => row.AnchorMin = row.AnchorMax = new Vector2(value, 1)).SetEase(Ease.OutBack);
            if (!TryInsert(show, i * 0.03f, slide)) slide.SetDelay(i * 0.03f);
        }
    }
}
