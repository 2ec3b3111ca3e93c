using System.Globalization;
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Puzzle.Views;
using Kestrow.Views;
using Kestrow.Views.Effects;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The HUD of rescue levels: the rescue number, the bar timer with its colour and face, the seconds left, the "+N"
/// of each freed car, the yelling man's bubble over the target car until the first move, the remove-granny power-up
/// from the second rescue level on, and the restart and give-up buttons. It shows only during rescue levels.
/// </summary>
public sealed class UnblockGameUiView : GameUiView, IAnyLevelTypeListener, IAnyCurrentLevelListener, IAnyUnblockRemainingTimeListener, IAnyUnblockTimeAddedAtListener,
    IAnyChallengeFirstMoveListener, IAnyStartBoosterFlyEffectListener, IAnyRemoveGrannyPowerupListener, IAnyRemoveGrannyPowerupRemovedListener, IFrameUpdatable
{
    /// <summary>From the first move to the radial timer over the target car showing, in seconds.</summary>
    public const float RadialTimerDelay = 1.5f;

    /// <summary>The bar timer's fill at full time, in UI units.</summary>
    public const float BarWidth = 502;

    public static readonly Color Empty = Color.FromHex("#E53935");
    public static readonly Color Half = Color.FromHex("#FFC107");
    public static readonly Color Full = Color.FromHex("#43A047");

    public InsetRectMask? TimerFillMask;
    public UiImage? TimerImage;
    public RectTransform? TimerEmojiTransform;
    public UiImage? TimerEmojiImage;
    public string[] Emojis = UnblockTimerBar.DefaultEmojis;
    public UiLabel? TimerLabel;
    public UiLabel? TimeAddedText;
    public CanvasGroup? TimeAddedCanvasGroup;
    public YellingManBubbleUiView? BubbleUiView;
    public UiButtonBase? InfoButton;
    public TimeAddNotification? TimeAddNotification;
    public RectTransform? TimeIcon;
    public SceneObject? PowerupButton;
    public UnblockPowerupTutorial? Tutorial;
    public RectTransform? RadialTimerBody;
    public CanvasGroup? RadialTimerCanvasGroup;
    public UiImage? RadialTimer;

    private Sequence? _timeAddAnim;
    private Sequence? _timeIconAnim;
    private Tween? _tutorialLater;
    private Tween? _radialLater;
    private bool _animationShown;
    private bool _pickerPause;

    /// <summary>Shown during rescue levels, except while the remove-granny picker covers the lot (it shows the time itself).</summary>
    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && UnblockLevel.IsRunning(contexts.game) && !PickerOpen(contexts.game);

    private static bool PickerOpen(GameContext game) => game.GetGroup(GameMatcher.RemoveGrannyPowerup).count > 0;

    /// <summary>The fraction of the bar shown for <paramref name="remaining"/> of <paramref name="max"/> seconds, in [0, 1].</summary>
    public static float Fraction(float remaining, float max) => max <= 0 ? 0 : Math.Clamp(remaining, 0, max) / max;

    /// <summary>The bar's gradient at <paramref name="fraction"/> (read within [0, 1]): red when empty through amber to green when full.</summary>
    public static Color BarColor(float fraction)
    {
        var t = Math.Clamp(fraction, 0, 1);
        return t < 0.5f ? Color.Lerp(Empty, Half, t * 2) : Color.Lerp(Half, Full, (t - 0.5f) * 2);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyCurrentLevelListener(this);
        entity.AddAnyUnblockRemainingTimeListener(this);
        entity.AddAnyUnblockTimeAddedAtListener(this);
        entity.AddAnyChallengeFirstMoveListener(this);
        entity.AddAnyStartBoosterFlyEffectListener(this);
        entity.AddAnyRemoveGrannyPowerupListener(this);
        entity.AddAnyRemoveGrannyPowerupRemovedListener(this);
        InfoButton?.RemoveClickListener(ShowInfo);
        InfoButton?.AddClickListener(ShowInfo);
        if (TimeAddedCanvasGroup is not null) TimeAddedCanvasGroup.Alpha = 0;
        if (RadialTimerCanvasGroup is not null) RadialTimerCanvasGroup.Alpha = 0;
        UpdateVisible();
    }

    /// <summary>
    /// Every level start sets the current level and then the level type (the current level's event comes first): a
    /// rescue level's start runs the HUD's intro once.
    /// </summary>
    public void OnAnyCurrentLevel(GameEntity entity, int value) => _animationShown = false;

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    /// <summary>The bubble's object (shown from the level's intro to the first move).</summary>
    public SceneObject? Bubble => BubbleUiView?.parentTransform?.SceneObject;

    public override void UpdateVisible()
    {
        base.UpdateVisible();
        if (!IsVisible) BubbleUiView?.Cleanup();
        if (!IsVisible || _animationShown || _contexts is not { } contexts) return;
        _animationShown = true;
        UiTweens.KillAndClear(ref _radialLater);
        if (RadialTimerCanvasGroup is not null) RadialTimerCanvasGroup.Alpha = 0;
        BubbleUiView?.PlayAnimation();
        var played = contexts.gameState.UnblockTimesPlayedOrDefault(0);
        PowerupButton?.SetActive(played > 1);
        UiTweens.KillAndClear(ref _tutorialLater);
        if (played < 2 || RemoveGrannyService.GetGrannyCount(contexts) < 1 || contexts.gameState.isUnblockPowerupTutorialShown) Tutorial?.Hide();
        else _tutorialLater = UiTweens.Manager.DelayedCall(1, ShowTutorial);
        if (contexts.game.hasUnblockRemainingTime) ShowTime(contexts.game.unblockRemainingTime.Value);
    }

    /// <summary>
    /// The power-up's one-time tutorial: the countdown holds, the power-up is highlighted and a press on it opens the
    /// granny picker (with one free unit when the stock is empty); the countdown goes on once the picker closes.
    /// </summary>
    public void ShowTutorial()
    {
        _tutorialLater = null;
        if (_contexts is not { } contexts || !IsVisible || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        contexts.gameState.isUnblockTimerPause = true;
        contexts.gameState.isUnblockPowerupTutorialShown = true;
        Tutorial?.Show(() =>
        {
            if (RemoveGrannyService.Balance(contexts) < 1) contexts.GrantBooster(BoosterPopupExtensions.RemoveGranny);
            RemoveGrannyService.CreateRemoveGrannyUi(contexts);
            Tutorial?.Hide();
            _pickerPause = true;
        });
        FirstMoveLooks();
    }

    public void OnAnyUnblockRemainingTime(GameEntity entity, float value) => ShowTime(value);

    private void ShowTime(float value)
    {
        if (_contexts is not { } contexts) return;
        var n = Fraction(value, contexts.game.UnblockMaxTimeOrDefault(value));
        UnblockTimerBar.Show(TimerFillMask, TimerImage, TimerEmojiTransform, TimerEmojiImage, Emojis, n);
        if (RadialTimer is not null)
        {
            RadialTimer.Image.FillAmount = n;
            RadialTimer.Image.Color = BarColor(n);
        }
        if (TimerLabel is not null) TimerLabel.Text = BossViewTweens.Clock(MathF.Ceiling(Math.Max(value, 0)));
    }

    /// <summary>A freed car's gain: "+N" of the configured time per car fades in and out beside the bar.</summary>
    public void OnAnyUnblockTimeAddedAt(GameEntity entity, Vector3 worldPosition)
    {
        if (_contexts is not { } contexts || UnblockLevel.Config(contexts) is not { } config) return;
        var text = GainText(config.CarFreeAddTime);
        if (TimeAddNotification is { } notification)
        {
            if (contexts.game.hasCamera && SceneObject.RectTransform() is { } container && contexts.game.camera.Value.WorldToScreenPoint(worldPosition) is { Z: > 0 } at)
                notification.SceneObject.RectTransform().AnchoredPosition = container.ScreenToLocal(new Vector2(at.X, at.Y));
            notification.Show(text);
        }
        if (TimerEmojiImage is not null) BossViewTweens.Punch(TimerEmojiImage.Transform, 0.15f, 0.2f);
        WiggleTimeIcon();
        if (TimeAddedText is not null) TimeAddedText.Text = text;
        if (TimeAddedCanvasGroup is null) return;
        UiTweens.KillAndClear(ref _timeAddAnim);
        TimeAddedCanvasGroup.Alpha = 0;
        _timeAddAnim = UiTweens.Sequence();
        _timeAddAnim.Append(TimeAddedCanvasGroup.DOFade(1, 0.2f));
        _timeAddAnim.AppendInterval(0.2f);
        _timeAddAnim.Append(TimeAddedCanvasGroup.DOFade(0, 0.2f));
    }

    /// <summary>The clock shakes on a gain: +10°, −10°, +10° and back, a tenth of a second each.</summary>
    private void WiggleTimeIcon()
    {
        if (TimeIcon is not { } icon) return;
        UiTweens.KillAndClear(ref _timeIconAnim);
        icon.Transform.LocalRotation = Quaternion.Identity;
        var sequence = UiTweens.Sequence();
        foreach (var degrees in (float[])[10, -10, 10, 0]) sequence.Append(icon.DOLocalRotate(new Vector3(0, 0, degrees), 0.1f).SetEase(Ease.OutExpo));
        _timeIconAnim = sequence;
    }

    /// <summary>"+5" for five seconds, "+2.5" for two and a half.</summary>
    public static string GainText(float seconds) => "+" + seconds.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The bubble goes; a moment later the radial timer over the target car shows.</summary>
    public void OnAnyChallengeFirstMove(GameEntity entity) => FirstMoveLooks();

    private void FirstMoveLooks()
    {
        BubbleUiView?.HideBubble();
        UiTweens.KillAndClear(ref _radialLater);
        _radialLater = UiTweens.Manager.DelayedCall(RadialTimerDelay, ShowRadialTimer);
    }

    private void ShowRadialTimer()
    {
        _radialLater = null;
        if (RadialTimerCanvasGroup is not null) RadialTimerCanvasGroup.Alpha = 1;
    }

    /// <summary>The information popup on the rescue levels, over the game.</summary>
    public void ShowInfo(UiButtonBase button) => _contexts?.game.CreateGamePopup(UnblockTemplates.LevelInfoPopup, true);

    public void OnAnyRemoveGrannyPowerup(GameEntity entity) => UpdatePowerupButtonVisible();

    /// <summary>
    /// The whole HUD steps aside while the remove-granny picker is open and comes back when it closes, only where it
    /// shows at all (the picker also serves the main track, over which this HUD stays hidden).
    /// </summary>
    public void UpdatePowerupButtonVisible()
    {
        if (_contexts is not { } contexts) return;
        SceneObject.SetActive(!PickerOpen(contexts.game) && IsVisible);
    }

    /// <summary>The HUD comes back with the picker gone; the tutorial's hold on the countdown ends with it.</summary>
    public void OnAnyRemoveGrannyPowerupRemoved(GameEntity entity)
    {
        if (_pickerPause && _contexts is { } contexts && contexts.game.GetGroup(GameMatcher.RemoveGrannyPowerup).count == 0)
        {
            _pickerPause = false;
            contexts.gameState.isUnblockTimerPause = false;
        }
        UpdatePowerupButtonVisible();
    }

    /// <summary>A booster chosen on the offer flies into the countdown.</summary>
    public void OnAnyStartBoosterFlyEffect(GameEntity entity, BoosterTweenData value)
    {
        if (_contexts is not { } contexts || !UnblockLevel.IsRunning(contexts.game)) return;
        UiModule.For(GameHost.Current!).UpdateLayout();
        value.EndPosition = BossViewTweens.ScreenCentre(TimerLabel);
        contexts.game.CreateEffect(BossTemplates.BoosterFlyEffect, parent: this).AddBoosterFlyEffectData(value);
    }

    /// <summary>Where the radial timer hangs: over the middle of the target car's roof (up is −z).</summary>
    public static Vector3 RadialTimerAnchor(Platform.Mathematics.RectInt bounds) =>
        new(bounds.x + bounds.width * 0.5f, bounds.y + bounds.height * 0.5f, -1.4f);

    /// <summary>The bubble and the radial timer follow the target car.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { game.hasCamera: true } contexts || SceneObject.RectTransform() is not { } container) return;
        var target = contexts.game.GetGroup(TargetMatcher).GetSingleEntity();
        if (target is null) return;
        var b = target.bounds.Value;
        if (RadialTimerBody is not null)
        {
            var over = contexts.game.camera.Value.WorldToScreenPoint(RadialTimerAnchor(b));
            if (over.Z > 0) RadialTimerBody.AnchoredPosition = container.ScreenToLocal(new Vector2(over.X, over.Y));
        }
        if (BubbleUiView is not { parentTransform: { SceneObject.ActiveSelf: true } rect } bubble) return;
        // The bubble hangs over the yelling man's head when the car has him, else over the car's far end.
        var world = target.hasView && target.view.Value is CarView { CarVisual.CarModelVisual: UnblockCarModelVisual { BubbleAnchor: { } anchor } }
            ? anchor.Position
            : new Vector3(b.x + b.width * 0.5f, b.y + b.height, -1.5f);
        var screen = contexts.game.camera.Value.WorldToScreenPoint(world);
        if (screen.Z <= 0) return;
        var place = container.ScreenToLocal(new Vector2(screen.X, screen.Y)) + new Vector2(0, 90);
        // A car in the lot's top row would lift the bubble onto the level's band or the timer bar: it comes down to
        // stand under them, over its car.
        if (RowBottom(container) is { } below) place.Y = MathF.Min(place.Y, below - BubbleGap - rect.SizeDelta.Y * (1 - rect.Pivot.Y));
        // A car on the screen's right half turns the bubble towards it.
        bubble.SetAnchoredPositionAndScale(place.X, place.Y, 0, screen.X > container.ScreenRect.X + container.ScreenRect.Width * 0.5f);
    }

    /// <summary>Canvas units the bubble keeps from the HUD's row above it.</summary>
    private const float BubbleGap = 16;

    /// <summary>The lower edge, in <paramref name="container"/>'s units, of the row under the top bar (the level's band, the timer bar, the time pill); none while none shows.</summary>
    private float? RowBottom(RectTransform container)
    {
        float? lowest = null;
        foreach (var part in (SceneComponent?[])[SceneObject.GetComponentInChildren<CurrentUnblockLevelView>()?.levelText, TimerImage, TimerLabel])
        {
            if (part?.SceneObject.Transform.Parent?.SceneObject is not { ActiveInHierarchy: true } holder) continue;
            var y = container.ScreenToLocal(new Vector2(0, holder.RectTransform().ScreenRect.Y)).Y;
            lowest = lowest is { } low ? MathF.Min(low, y) : y;
        }
        return lowest;
    }

    private static readonly Varnix.IMatcher<GameEntity> TargetMatcher = GameMatcher.AllOf(GameMatcher.UnblockObject, GameMatcher.Bounds).NoneOf(GameMatcher.Destroyed);

    public override void OnDestroyed(GameEntity entity)
    {
        InfoButton?.RemoveAllClickListeners();
        UiTweens.KillAndClear(ref _timeAddAnim);
        UiTweens.KillAndClear(ref _timeIconAnim);
        BubbleUiView?.Cleanup();
        UiTweens.KillAndClear(ref _tutorialLater);
        UiTweens.KillAndClear(ref _radialLater);
        base.OnDestroyed(entity);
    }
}
