using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>A click callback of a bottom-bar button; it receives the button.</summary>
public delegate void UiBottomUiButtonDelegate(UiBottomUiButton button);

/// <summary>
/// A large button of the bottom game bar: frame, icon and label in the theme's bottom-bar colours, dimmed while
/// pressed or disabled. It responds only while interactable, listened to and enabled in the hierarchy; a press
/// plays the theme's sound.
/// </summary>
public sealed class UiBottomUiButton : SceneComponent, IUiStateDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUiLabelled
{
    private UiBottomUiButtonDelegate? _onClick;

    public UiImage? Frame { get; set; }

    public UiImage? Icon { get; set; }

    /// <summary>A larger area that takes the pointer; made fully transparent.</summary>
    public UiImage? HitArea { get; set => field = UiHitArea.Transparent(value); }

    public UiLabel? Label { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public bool IsInteractable { get; set; } = true;

    /// <summary>Kept for the authored value; the look always comes from the theme's bottom-bar record.</summary>
    public int Style { get; set; }

    public UiElement UiElement => this.Element();

    public bool RespondsToInteraction => IsInteractable && _onClick is not null && IsActive && UiElement.IsEnabledInHierarchy;

    public void AddClickListener(UiBottomUiButtonDelegate handler) => _onClick += handler;

    public void RemoveClickListener(UiBottomUiButtonDelegate handler) => _onClick -= handler;

    public void RemoveAllClickListeners() => _onClick = null;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!RespondsToInteraction) return;
        if (UiElement.IsThemeable) ApplyLook(style => style.AlphaOnPress);
        UiSound.PlayApp(UiElement.Theme?.BottomUiButton.Sound);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (RespondsToInteraction && UiElement.IsThemeable) ApplyLook(_ => 1);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (RespondsToInteraction) _onClick?.Invoke(this);
    }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    /// <summary>Re-derives the look now (after a builder wired the images and label).</summary>
    public void Refresh() => UpdateState();

    public void UpdateState()
    {
        if (!UiElement.IsThemeable) return;
        if (UiElement.IsEnabledInHierarchy) ApplyLook(_ => 1);
        else ApplyLook(style => style.AlphaOnDisable);
    }

    private void ApplyLook(Func<UiBottomUiButtonStyleContent, float> alpha)
    {
        if (UiElement.Theme?.BottomUiButton is not { } style) return;
        if (Frame is not null) Frame.Color = style.BorderColor;
        if (Icon is not null) Icon.Color = style.IconColor;
        if (Label is not null) Label.Color = style.LabelColor;
        if (CanvasGroup is not null) CanvasGroup.Alpha = alpha(style);
    }
}

/// <summary>Base of the bottom bar's button behaviours: each drives one <see cref="UiBottomUiButton"/>.</summary>
public abstract class BottomUiButton : SceneComponent
{
    protected UiBottomUiButton? _button;
    protected Contexts? _contexts;

    public UiBottomUiButton? Button
    {
        get => _button;
        set => _button = value;
    }

    public virtual void Setup(Contexts contexts) => _contexts = contexts;

    /// <summary>Enables or disables the button's element and interaction together.</summary>
    public void SetEnabled(bool enabled)
    {
        if (_button is null) return;
        _button.UiElement.IsEnabled = enabled;
        _button.IsInteractable = enabled;
    }
}

/// <summary>
/// Base of the hint and skip buttons: a listener entity while it exists, its enabled state re-evaluated on every
/// listened change, and its click handler registered only while enabled.
/// </summary>
public abstract class LevelPurchaseButtonView : BottomUiButton, IAnyCurrentLevelListener, IAnyLevelFailedListener
{
    private GameEntity? _listener;

    public override void Setup(Contexts contexts)
    {
        base.Setup(contexts);
        if (_listener is not null) return;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyCurrentLevelListener(this);
        _listener.AddAnyLevelFailedListener(this);
        Listen(_listener);
        UpdateEnabled();
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateEnabled();

    public void OnAnyLevelFailed(GameEntity entity) => UpdateEnabled();

    /// <summary>Whether the purchase may be made now.</summary>
    protected abstract bool IsAvailable(Contexts contexts);

    protected virtual void Listen(GameEntity listener) { }

    protected abstract void OnClick(UiBottomUiButton button);

    protected void UpdateEnabled()
    {
        if (_contexts is not { } contexts || _button is null) return;
        var enabled = IsAvailable(contexts);
        SetEnabled(enabled);
        _button.RemoveAllClickListeners();
        if (enabled) _button.AddClickListener(OnClick);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}

/// <summary>
/// The hint button: for a rewarded video the level restarts with the solution hint, which stays for that level
/// until it is completed. Disabled while the level is failed or a hint exists.
/// </summary>
public sealed class LevelHintView : LevelPurchaseButtonView, IAnyLevelHintListener, IAnyLevelHintRemovedListener
{
    public void OnAnyLevelHint(GameEntity entity, int value) => UpdateEnabled();

    public void OnAnyLevelHintRemoved(GameEntity entity) => UpdateEnabled();

    protected override bool IsAvailable(Contexts contexts) => !contexts.game.isLevelFailed && !contexts.game.hasLevelHint;

    protected override void Listen(GameEntity listener)
    {
        listener.AddAnyLevelHintListener(this);
        listener.AddAnyLevelHintRemovedListener(this);
    }

    protected override void OnClick(UiBottomUiButton button)
    {
        if (_contexts is not { } contexts) return;
        SetEnabled(false);
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_hint"), () => BuyHint(contexts), UpdateEnabled);
    }

    private static void BuyHint(Contexts contexts)
    {
        LevelFlow.MarkHint(contexts);
        contexts.game.ReplaceLevelHint(LevelService.CurrentLevel);
        Tracking.Instance?.TrackLevelHint(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused);
        LevelService.StartCurrentLevel();
    }
}

/// <summary>
/// The skip button: for a rewarded video the level is complete at once (past its blockers), reported as a skip.
/// Disabled while the level is failed.
/// </summary>
public sealed class LevelSkipView : LevelPurchaseButtonView
{
    protected override bool IsAvailable(Contexts contexts) => !contexts.game.isLevelFailed;

    protected override void OnClick(UiBottomUiButton button)
    {
        if (_contexts is not { } contexts) return;
        SetEnabled(false);
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_skip"), () => SkipLevel(contexts), UpdateEnabled);
    }

    private static void SkipLevel(Contexts contexts)
    {
        var record = LevelFlow.MarkSkipped(contexts);
        if (LevelFlow.IsTimeTrial(contexts)) TimeTrialTrackingExtension.TrackTimeTrialSkip(Tracking.Instance);
        else LevelSkipTrackingExtension.TrackLevelSkip(Tracking.Instance, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
        contexts.game.isLevelComplete = true;
    }
}

/// <summary>The "level_hint" event of a bought hint: the level and the shown level 1-based, and the reuse flag.</summary>
public static class LevelHintTrackingExtension
{
    public static void TrackLevelHint(this ITracking tracking, int level, int shownLevel, bool reused) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}({1}, {2}, {3})", "TrackLevelHint", level, shownLevel, reused)),
            t => t.LogFirebaseEvent(1, "level_hint",
            [
                new Services.FirebaseSdk.Parameter(LevelTrackingEvents.Level, level + 1),
                new Services.FirebaseSdk.Parameter("shown_level", shownLevel + 1),
                new Services.FirebaseSdk.Parameter(LevelTrackingEvents.Reused, reused.ToString()),
            ]));
}
