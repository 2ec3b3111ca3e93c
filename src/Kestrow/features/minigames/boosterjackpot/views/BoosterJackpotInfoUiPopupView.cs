/*
 * Turns the available play count into one of three start buttons, and a press on the free or video
 * one into the jackpot screen. Link draws the first state, prepares the paused notice and then
 * registers a listener entity, through which later count changes come back to UpdateViews. The
 * free press and an earned video meet in OpenBoosterPopup, which creates the screen and marks the
 * popup's entity destroyed. OnDestroyed(GameEntity) takes down what Link set up: countdown, notice
 * sequence and listener entity.
 */
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// The popup that starts a run: for free, through a rewarded video (only a watched one opens the screen), or not
/// until the daily reset, whose countdown it shows. It follows the play count live.
/// </summary>
public sealed class BoosterJackpotInfoUiPopupView : ModalUiPopup, IModalDelegate, IAnyBoosterJackpotAvailableListener
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(BoosterJackpotInfoUiPopupView));

    public const string TemplateName = "BoosterJackpotInfoUiPopup";

    public UiButton? AdsButton;
    public UiButton? FreeButton;
    public UiButton? DeclineButton;
    public UiButtonBase? NotReadyButton;
    public SceneObject? TimerContainer;
    public UiLabel? TimerLabel;
    public UiLabel? DeclineLabel;
    public UiLabel? NotReadyTimerLabel;
    public CanvasGroup? NotReadyNotification;

    private readonly BoosterJackpotCountdown _countdown = new();
    private Sequence? _notReadyNotificationAnim;
    /// <summary>
    /// Held from Link until OnDestroyed(GameEntity), which needs it to unregister; without that,
    /// count changes would still call into a popup that is gone.
    /// </summary>
    private GameStateEntity? _gameStateListner;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        UpdateViews();
        PrepareNotReadyNotification();
        _gameStateListner = contexts.gameState.CreateListenerEntity(this);
        _gameStateListner.AddAnyBoosterJackpotAvailableListener(this);
    }

    /// <summary>
    /// Redraws from the current count, with no memory of the previous state, so it can be called
    /// repeatedly. A count of 2 or more shows the free button, 1 the video button with the timer
    /// row, 0 or less the not-ready button; a missing component counts as 0.
    /// </summary>
    public void UpdateViews()
    {
        if (_contexts is not { } contexts) return;
        var n = contexts.gameState.BoosterJackpotAvailableOrDefault(0);
        FreeButton?.SceneObject.SetActive(n >= 2);
        AdsButton?.SceneObject.SetActive(n == 1);
        NotReadyButton?.SceneObject.SetActive(n <= 0);
        TimerContainer?.SetActive(n == 1);
        // Stopped before the choice below, because the new state may need another label or none:
        // going from 1 to 2 leaves nothing ticking.
        _countdown.Stop();
        // Only the label of the visible state counts down: at 1 the one in the timer row, at 0 the
        // one on the not-ready button. Without a reset instant the label keeps its present text.
        if (n <= 1 && contexts.gameState.hasBoosterJackpotAvailabilityResetDateTime)
            _countdown.Start(n == 1 ? TimerLabel : NotReadyTimerLabel, contexts.gameState.boosterJackpotAvailabilityResetDateTime.Value);
        if (DeclineLabel is not null)
            DeclineLabel.LocalizeTextKey = n != 0 ? Localization.KeyBoosterJackpotInfoPopupDeclineButton : Localization.KeyBoosterJackpotInfoPopupDeclineButtonComeBack;
    }

    public void AddListeners()
    {
        AdsButton?.AddClickListener(OnAdButtonClicked);
        FreeButton?.AddClickListener(OnFreeButteinClicked);
        DeclineButton?.AddClickListener(OnDeclineButtonClicked);
        NotReadyButton?.AddClickListener(OnNotReadyButtonClicked);
    }

    public void RemoveListeners()
    {
        AdsButton?.RemoveClickListener(OnAdButtonClicked);
        FreeButton?.RemoveClickListener(OnFreeButteinClicked);
        DeclineButton?.RemoveClickListener(OnDeclineButtonClicked);
        NotReadyButton?.RemoveClickListener(OnNotReadyButtonClicked);
    }

    private void OnFreeButteinClicked(UiButtonBase button) => OpenBoosterPopup();

    /// <summary>A video that pays opens the jackpot; one that does not leaves the popup; none to show only logs.</summary>
    private void OnAdButtonClicked(UiButtonBase button)
    {
        if (UiAds.Service() is not { } ads)
        {
            Logger.Debug("Show ad failed");
            return;
        }
        // The handler runs when the video reports back, by which time the popup may already be
        // closed; OpenBoosterPopup checks the entity again for that reason.
        ads.ShowRewardedVideo(new AdCallParameters("booster_jackpot", "jackpot_second_try"), earned =>
        {
            if (earned) OpenBoosterPopup();
        }, () => Logger.Debug("Show ad failed"));
    }

    private void OpenBoosterPopup()
    {
        // An entity already marked destroyed stops here, so a second press or a late video report
        // cannot create a second screen.
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true, isDestroyed: false } entity) return;
        contexts.game.CreateGameScreen(BoosterJackpotUiView.TemplateName, false);
        entity.isDestroyed = true;
    }

    /// <summary>The not-ready notice's sequence: fade in, 1 s, fade out over 0.5 s; made paused and kept when it completes, to be replayed.</summary>
    private void PrepareNotReadyNotification()
    {
        UiTweens.KillAndClear(ref _notReadyNotificationAnim);
        if (NotReadyNotification is not { } notice) return;
        // Auto-kill is off because a sequence killed at its end could not be restarted by the next
        // press.
        var sequence = _notReadyNotificationAnim = UiTweens.Sequence().SetTarget(this).SetAutoKill(false);
        // FadeInAnimation lowers the notice and sets its alpha to 0 as it is called, so the notice
        // is hidden from here on, before the sequence has ever played.
        sequence.Append(BoosterJackpotHelper.FadeInAnimation(notice.SceneObject.RectTransform(), notice));
        sequence.AppendInterval(1f);
        sequence.Append(notice.DOFade(0, 0.5f));
        sequence.Pause();
    }

    private void OnNotReadyButtonClicked(UiButtonBase button)
    {
        // A press while the notice is still playing is ignored, so it runs to its end instead of
        // jumping back to the start.
        if (_notReadyNotificationAnim is not { IsActive: true, IsPlaying: false } sequence) return;
        sequence.Restart();
    }

    private void OnDeclineButtonClicked(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public void OnAnyBoosterJackpotAvailable(GameStateEntity entity, int useCount) => UpdateViews();

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _countdown.Stop();
        UiTweens.KillAndClear(ref _notReadyNotificationAnim);
        _gameStateListner?.DestroyListenerEntity(this);
        _gameStateListner = null;
    }

    /// <summary>The popup's object gone (also without its entity): its countdown stops with it.</summary>
    protected override void OnDestroyed() => _countdown.Stop();
}
