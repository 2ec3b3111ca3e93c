using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// The jackpot's entry button on the main screen: shown once the jackpot is unlocked, it shows a free play, a
/// video play or the countdown to the reset, and opens the info popup (not while a level has just ended).
/// </summary>
public sealed class BoosterJackpotUiButton : SceneComponent, IAnyBoosterJackpotAvailableListener, IAnyCompletedLevelsListener
{
    private UiButtonBase? _boosterJackpotButton;

    /// <summary>
    /// The button it listens to while its object is active. The template sets it after adding the component, so it
    /// listens from the moment it is set (bound only on activation, it never heard a press and the jackpot never opened).
    /// </summary>
    public UiButtonBase? boosterJackpotButton
    {
        get => _boosterJackpotButton;
        set => UiButtonRebind.Rebind(ref _boosterJackpotButton, value, FireClickedListener, IsActive);
    }

    private CanvasGroup? _notReadyNotification;

    /// <summary>The not-ready notice, kept hidden (alpha 0) from the moment it is set; its resting place is kept as its origin.</summary>
    public CanvasGroup? notReadyNotification
    {
        get => _notReadyNotification;
        set
        {
            _notReadyNotification = value;
            if (value is null) return;
            value.Alpha = 0;
            _notReadyNotificationOrigin = value.SceneObject.RectTransform().AnchoredPosition;
        }
    }

    /// <summary>The part of the button that moves when it shakes.</summary>
    public RectTransform? shakeTransform;

    public SceneObject? claimButtonGroup;
    public SceneObject? rvClaimButtonGroup;
    public SceneObject? timerButtonGroup;
    public UiLabel? remainingTimeLabel;
    public SceneObject? content;

    private readonly BoosterJackpotCountdown _countdown = new();
    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private GameStateEntity? _gameStateListener;
    private Vector2 _notReadyNotificationOrigin;
    private Tween? _notReadyNotificationTween;

    public bool IsShown => content?.ActiveSelf ?? false;

    protected override void OnAdded()
    {
        _contexts = Contexts.sharedInstance;
        _gameStateListener = _contexts.gameState.CreateListenerEntity(this);
        _gameStateListener.AddAnyBoosterJackpotAvailableListener(this);
        _gameListener = _contexts.game.CreateListenerEntity(this);
        _gameListener.AddAnyCompletedLevelsListener(this);
    }

    protected override void OnActivated()
    {
        boosterJackpotButton?.AddClickListener(FireClickedListener);
        UpdateVisibility();
        UpdateLabels();
    }

    protected override void OnDeactivated()
    {
        boosterJackpotButton?.RemoveClickListener(FireClickedListener);
        _countdown.Stop();
    }

    protected override void OnDestroyed()
    {
        _countdown.Stop();
        UiTweens.KillAndClear(ref _notReadyNotificationTween);
        _gameListener?.DestroyListenerEntity(this);
        _gameStateListener?.DestroyListenerEntity(this);
    }

    public void UpdateLabels()
    {
        if (_contexts is not { } contexts) return;
        var n = contexts.gameState.BoosterJackpotAvailableOrDefault(0);
        claimButtonGroup?.SetActive(n > 1);
        rvClaimButtonGroup?.SetActive(n == 1);
        timerButtonGroup?.SetActive(n == 0);
        _countdown.Stop();
        if (n == 0 && SceneObject.ActiveInHierarchy && contexts.gameState.hasBoosterJackpotAvailabilityResetDateTime)
            _countdown.Start(remainingTimeLabel, contexts.gameState.boosterJackpotAvailabilityResetDateTime.Value);
    }

    public void OnAnyBoosterJackpotAvailable(GameStateEntity entity, int useCount) => UpdateLabels();

    public void OnAnyCompletedLevels(GameEntity entity, int value)
    {
        UpdateVisibility();
        UpdateLabels();
    }

    private void UpdateVisibility()
    {
        if (_contexts is not { } contexts) return;
        content?.SetActive(IsOffered(contexts));
    }

    /// <summary>Whether the button shows: the jackpot can be played and its unlock level is reached.</summary>
    public static bool IsOffered(Contexts contexts)
    {
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        return BoosterJackpotRules.IsPlayable(contexts) && completed + 1 >= contexts.config.boosterJackpot.UnlockLevel;
    }

    public void FireClickedListener(UiButtonBase button)
    {
        if (_contexts is { } contexts) Open(contexts);
    }

    /// <summary>Opens the jackpot's screen as the button does, while a level is being played; false when it is not offered now.</summary>
    public static bool Open(Contexts contexts)
    {
        if (!IsOffered(contexts) || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return false;
        contexts.game.CreateGameScreen(BoosterJackpotInfoUiPopupView.TemplateName, false);
        return true;
    }
}
