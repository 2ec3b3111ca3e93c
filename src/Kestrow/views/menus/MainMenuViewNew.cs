using System.Numerics;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.CrossPromo;
using Kestrow.Services.Privacy;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Listeners;
using Kestrow.Views.Modal;
using Kestrow.Views.SafeArea;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Menus;

/// <summary>
/// The main menu of the menu-bar interface ("Kestrow NewMainMenu"): play, settings, the no-ads offer and the
/// privacy reminder. Play clears a pause (and closes the menu) or starts the round; the menu closes itself when the
/// round starts. The
/// first show of the process skips its slide, and every show tells the app the game is ready.
/// </summary>
public partial class MainMenuViewNew : ModalUiScreen, IModalDelegate, IAnyGdprConsentUpdatedListener, IAnyAdsDisabledListener,
    IAnyStartRoundListener, IAnyPauseRemovedListener
{
    public const string TemplateName = "Kestrow NewMainMenu";

    [ProcessStatic(Default = true)] private static partial bool FirstShow { get; set; }

    public UiButtonBase? PlayButton;
    public UiButtonBase? SettingsButton;
    public UiButtonBase? NoAdsButton;
    public UiButtonBase? GdprReminderButton;
    public UiButtonBase? StoreButton;

    /// <summary>Enters the traffic-puzzle mode; shown once the mode is switched on and unlocked.</summary>
    public UiButtonBase? TrafficPuzzleButton;

    private Vexmoor.Ostrane.TrafficPuzzle.Ui.TrafficPuzzleOpenButton? TrafficPuzzleOpen =>
        TrafficPuzzleButton?.SceneObject.GetComponent<Vexmoor.Ostrane.TrafficPuzzle.Ui.TrafficPuzzleOpenButton>();

    /// <summary>The tile of the maker's other games; gone while ads are disabled.</summary>
    public XpromoView? XpromoTile;

    private AppEntity? _appListener;
    private GameStateEntity? _gameStateListener;
    private Tween? _playTween;
    private Tween? _reminderTween;
    private Vector2 _reminderPosition;
    private bool _reminderPositionKnown;

    /// <summary>Resets the once-per-process first show (static reset).</summary>
    public static void StaticReload() => FirstShow = true;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _appListener ??= contexts.app.CreateListenerEntity(this);
        if (!_appListener.hasAnyGdprConsentUpdatedListener)
        {
            _appListener.AddAnyGdprConsentUpdatedListener(this);
            _appListener.AddAnyAdsDisabledListener(this);
        }
        _gameStateListener ??= contexts.gameState.CreateListenerEntity(this);
        if (!_gameStateListener.hasAnyStartRoundListener)
        {
            _gameStateListener.AddAnyStartRoundListener(this);
            _gameStateListener.AddAnyPauseRemovedListener(this);
        }
        NoAdsButton?.SceneObject.GetOrAddComponent<global::Kestrow.Monetization.NoAds.Views.NoAdsButton>();
        if (TrafficPuzzleOpen is { } open)
        {
            open.Entering = LeaveForTrafficPuzzle;
            open.Attach(contexts);
        }
        XpromoTile?.Attach(contexts);
        if (GdprReminderButton is not null && !_reminderPositionKnown)
        {
            _reminderPosition = GdprReminderButton.SceneObject.RectTransform().AnchoredPosition;
            _reminderPositionKnown = true;
        }
        UiTweens.KillAndClear(ref _playTween);
        if (PlayButton is not null)
        {
            var play = PlayButton.SceneObject.RectTransform();
            play.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1);
            _playTween = play.DOScale(Vector3.One, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        BeforeShow();
        base.Show(onComplete);
        RefreshGdprReminder();
        if (FirstShow && SkipsFirstShowAnimation)
        {
            FirstShow = false;
            UiScreen.ShowTween?.Complete();
        }
        if (_contexts is { } contexts) contexts.app.isGameReady = true;
    }

    /// <summary>Runs before the base show (the older menu decides its Instagram button here).</summary>
    protected virtual void BeforeShow() { }

    /// <summary>Whether the first show of the process completes the slide at once.</summary>
    protected virtual bool SkipsFirstShowAnimation => true;

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        RefreshGdprReminder();
    }

    public virtual void AddListeners()
    {
        PlayButton?.AddClickListener(OnPlay);
        SettingsButton?.AddClickListener(OnSettings);
        GdprReminderButton?.AddClickListener(OnGdprReminder);
        StoreButton?.AddClickListener(OnStore);
    }

    public virtual void RemoveListeners()
    {
        PlayButton?.RemoveAllClickListeners();
        SettingsButton?.RemoveAllClickListeners();
        GdprReminderButton?.RemoveAllClickListeners();
        StoreButton?.RemoveAllClickListeners();
    }

    public void OnAnyGdprConsentUpdated(AppEntity entity) => RefreshGdprReminder();

    public void OnAnyAdsDisabled(AppEntity entity)
    {
        GdprReminderButton?.SceneObject.SetActive(false);
        XpromoTile?.Enable();
    }

    public void OnAnyStartRound(GameStateEntity entity) => Close();

    /// <summary>The pause lifted (the play button, or the pause popup's resume). The new menu stays until the round
    /// starts; the older one, shown over a paused level, leaves with the pause.</summary>
    public virtual void OnAnyPauseRemoved(GameStateEntity entity)
    {
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _playTween);
        UiTweens.KillAndClear(ref _reminderTween);
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        base.Cleanup(isPooled);
    }

    /// <summary>Opens the game popup of <paramref name="popup"/> when the build has it.</summary>
    protected void OpenIfShipped(AssetReference? popup, bool pooled = false)
    {
        if (_contexts is { } contexts && popup is not null && ViewTemplates.IsShipped(popup.Key)) contexts.game.CreateGamePopup(popup, pooled);
    }

    protected void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    private void OnPlay(UiButtonBase button) => Play();

    /// <summary>What the Play button does: the menu makes way for the level.</summary>
    public void Play()
    {
        if (_contexts is not { } contexts) return;
        // Play over a pause lifts it and returns to the level itself: the menu closed on any end of a pause, so the
        // Home tab pressed on the island (which pauses the game while it is open) closed the menu it opened as the
        // island went, and the player landed on the level.
        if (!contexts.gameState.isPause)
        {
            contexts.gameState.isStartRound = true;
            return;
        }
        contexts.gameState.isPause = false;
        Close();
    }

    /// <summary>Leaves the menu for the traffic-puzzle mode, as its button does; ignored while the main level is won or lost.</summary>
    public void EnterTrafficPuzzle() => TrafficPuzzleOpen?.OnClick();

    /// <summary>The menu makes way for the mode: it closes, and a pause under it ends.</summary>
    private void LeaveForTrafficPuzzle()
    {
        Close();
        if (_contexts is { } contexts && contexts.gameState.isPause) contexts.gameState.isPause = false;
    }

    /// <summary>The main menu of the interface in use: this one with the menu bar, else the older one.</summary>
    public static string MenuName(Contexts contexts) =>
        contexts.config.hasKestrowConfig && !contexts.config.kestrow.NewUiEnabled ? LevelService.GameName + " MainMenu" : TemplateName;

    /// <summary>Opens the main menu of the interface in use as a pooled game screen.</summary>
    public static GameEntity Open(Contexts contexts) => contexts.game.CreateGameScreen(MenuName(contexts), true);

    /// <summary>The open main menu (of either interface), if any.</summary>
    public static MainMenuViewNew? FindOpen(Contexts contexts)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
        {
            if (!entity.isDestroyed && entity.view.Value is MainMenuViewNew menu) return menu;
        }
        return null;
    }

    private void OnSettings(UiButtonBase button) =>
        _contexts?.game.CreateGameScreen(Assets.GetCatalog<SettingsAddressableAssetsCatalog>(_contexts).SettingsScreenRef, false);

    // On the app canvas: on the game canvas the menu bar lies over the privacy popups' bottom buttons.
    private void OnGdprReminder(UiButtonBase button)
    {
        if (_contexts is { } contexts && GdprPopupRef(contexts) is { } popup && ViewTemplates.IsShipped(popup.Key)) contexts.game.CreateAppPopup(popup, false);
    }

    private void OnStore(UiButtonBase button)
    {
        if (_contexts is { } contexts) OpenIfShipped(Assets.GetCatalog<LivesAddressableAssetsCatalog>(contexts).LifeStorePopupViewRef, pooled: true);
    }

    /// <summary>The privacy popup the reminder opens, as the GDPR catalog names it.</summary>
    protected virtual AssetReference GdprPopupRef(Contexts contexts) => GdprScreens.Catalog(contexts).GdprPopupRef;

    /// <summary>Shown while ads are on and a consent is refused; slides down from the top inset after 3 s.</summary>
    private void RefreshGdprReminder()
    {
        if (GdprReminderButton is null || _contexts is not { } contexts) return;
        var app = contexts.app;
        var optedOut = (app.hasGdprAdvertising && app.gdprAdvertising.Value == GdprStatus.OptOut)
            || (app.hasGdprAnalytics && app.gdprAnalytics.Value == GdprStatus.OptOut);
        var show = !app.areAdsDisabled && optedOut;
        GdprReminderButton.SceneObject.SetActive(show);
        if (!show) return;
        UiTweens.KillAndClear(ref _reminderTween);
        var rect = GdprReminderButton.SceneObject.RectTransform();
        var top = app.hasSafeArea ? SafeAreaUtil.CalculatePhysicalHeight(app.safeArea.Top) : 0;
        rect.AnchoredPosition = new Vector2(_reminderPosition.X, top);
        _reminderTween = rect.DOAnchorPos(_reminderPosition, 2).SetEase(Ease.OutQuad).SetDelay(3);
    }
}
