using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The bubble floating over one area: the coins the area yields, how far its income cycle has run and, on a tap,
/// the time left. Once the coins are ready it plays its ready animation and a tap collects them. Every bubble steps
/// aside while an area is selected or the camera focuses a structure.
/// </summary>
public sealed class IdleAreaWorldUiView : EngineView, IFrameUpdatable, IPointerClickHandler,
    IIdleLastCollectedListener, IIdleAreaReadyToCollectListener, IIdleAreaReadyToCollectRemovedListener,
    IAnyIdleAreaSelectedListener, IAnyIdleAreaSelectedRemovedListener,
    IAnyIdleCameraTargetPositionListener, IAnyIdleCameraTargetPositionRemovedListener, IIdleAreaCurrencyGainListener
{
    public const float FadeSeconds = 0.2f;
    public const float RemainingTimeInSeconds = 0.2f;
    public const float RemainingTimeHoldSeconds = 1f;

    public CanvasGroup? _canvasGroup;
    public UiImage? _progress;
    public UiLabel? _currencyAmount;
    public CanvasGroup? _remainingTimeCanvasGroup;
    public Transform? _visuals;
    public UiLabel? _remainingTime;
    public readonly List<UiAnimation> _animations = new();

    private Sequence? _showRemainingTimeTween;
    private Sequence? _bounceTween;
    private Tween? _showHideTween;
    private Tween? _heightTween;
    private bool _visible;

    /// <summary>The area view whose area this bubble floats over; the bubble stands <see cref="Height"/> over its point.</summary>
    public IdleAreaView? Area;

    /// <summary>The bubble's height over its area's point, in the world's own units.</summary>
    public float Height { get; private set; }

    public bool IsVisible => _visible;

    /// <summary>Whether the countdown is running.</summary>
    public bool Counting => _countdown is not null;

    private (double Total, DateTime End, float Wait)? _countdown;

    /// <summary>The world point the bubble floats over.</summary>
    public Vector3 WorldPosition =>
        Area is { IsDestroyed: false } area ? IdleWorldView.ToWorld(IdleWorldView.ToLocal(area.Transform.Position) + new Vector3(0, Height, 0)) : Vector3.Zero;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleLastCollectedListener(this);
        entity.AddIdleAreaReadyToCollectListener(this);
        entity.AddIdleAreaReadyToCollectRemovedListener(this);
        entity.AddIdleAreaCurrencyGainListener(this);
        entity.AddAnyIdleAreaSelectedListener(this);
        entity.AddAnyIdleAreaSelectedRemovedListener(this);
        entity.AddAnyIdleCameraTargetPositionListener(this);
        entity.AddAnyIdleCameraTargetPositionRemovedListener(this);
        if (_remainingTimeCanvasGroup is not null) _remainingTimeCanvasGroup.Alpha = 0;
        Hide(FadeSeconds);
        UpdateRemainingTime();
        UpdateVisible();
        if (entity.hasIdleAreaCurrencyGain) OnIdleAreaCurrencyGain(entity, entity.idleAreaCurrencyGain.Value);
        if (entity.isIdleAreaReadyToCollect) OnIdleAreaReadyToCollect(entity);
        else StopAnimations();
    }

    /// <summary>Moves the bubble to <paramref name="height"/> over its area's point, at once or over <paramref name="duration"/>.</summary>
    public void SetHeight(float height, float duration)
    {
        UiTweens.KillAndClear(ref _heightTween);
        if (duration <= 0)
        {
            Height = height;
            return;
        }
        _heightTween = UiTweens.Manager.To(() => Height, h => Height = h, height, duration).SetUpdate(true);
    }

    public void Show() => Fade(1, FadeSeconds);

    public void Hide(float duration) => Fade(0, duration);

    private void Fade(float alpha, float duration)
    {
        UiTweens.KillAndClear(ref _showHideTween);
        if (_canvasGroup is null) return;
        _showHideTween = _canvasGroup.DOFade(alpha, duration).SetUpdate(true);
        _canvasGroup.BlocksRaycasts = alpha > 0;
    }

    /// <summary>Visible while nothing is selected or focused and the area earns.</summary>
    public void UpdateVisible()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } area) return;
        var game = contexts.game;
        _visible = !game.hasIdleCameraTargetPosition && !game.hasIdleAreaSelected && area.hasIdleAreaCurrencyGain && area.idleAreaCurrencyGain.Value > 0;
        if (_visible) Show();
        else Hide(FadeSeconds);
    }

    /// <summary>Starts the countdown of the current income cycle afresh.</summary>
    public void UpdateRemainingTime()
    {
        _countdown = null;
        if (_linkedEntity is not { hasIdleLastCollected: true, hasIdleCollectTime: true } area) return;
        var start = area.idleLastCollected.Value;
        var end = area.idleCollectTime.Value;
        _countdown = ((end - start).TotalSeconds, end, 0f);
        ShowCountdown();
    }

    /// <summary>One step of the countdown, read on the device's UTC clock (the game clock, which is it outside debug runs).</summary>
    private void ShowCountdown()
    {
        if (_countdown is not { } countdown) return;
        var remaining = countdown.End - TimeService.Instance.UtcNow;
        var ratio = countdown.Total == 0 ? (remaining.TotalSeconds < 0 ? -1 : 1) : remaining.TotalSeconds / countdown.Total;
        SetProgress(1 - (float)Math.Clamp(ratio, 0, 1));
        SetRemainingTime(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_countdown is not { } countdown) return;
        var wait = countdown.Wait + time.DeltaTime;
        if (wait < 1f)
        {
            _countdown = countdown with { Wait = wait };
            return;
        }
        if (TimeService.Instance.UtcNow >= countdown.End)
        {
            SetRemainingTime(TimeSpan.Zero);
            SetProgress(1);
            _countdown = null;
            return;
        }
        _countdown = countdown with { Wait = 0 };
        ShowCountdown();
    }

    private void SetProgress(float fill)
    {
        if (_progress is not null) _progress.Image.FillAmount = fill;
    }

    private void SetRemainingTime(TimeSpan remaining)
    {
        if (_remainingTime is not null) _remainingTime.Text = FormatRemaining(remaining);
    }

    /// <summary>Hours of the day, minutes and seconds, two digits each; whole days are not shown.</summary>
    public static string FormatRemaining(TimeSpan remaining) => remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public void OnIdleLastCollected(GameEntity entity, DateTime value) => UpdateRemainingTime();

    public void OnIdleAreaCurrencyGain(GameEntity entity, int value)
    {
        if (_currencyAmount is not null) _currencyAmount.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        UpdateVisible();
    }

    public void OnIdleAreaReadyToCollect(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _showRemainingTimeTween);
        if (_remainingTimeCanvasGroup is not null)
        {
            _remainingTimeCanvasGroup.Alpha = 0;
            _remainingTimeCanvasGroup.Transform.LocalScale = Vector3.Zero;
        }
        foreach (var animation in _animations) animation.Play();
    }

    public void OnIdleAreaReadyToCollectRemoved(GameEntity entity) => StopAnimations();

    private void StopAnimations()
    {
        foreach (var animation in _animations) animation.Stop();
    }

    public void OnAnyIdleAreaSelected(GameEntity entity, int islandIndex, int areaIndex) => UpdateVisible();

    public void OnAnyIdleAreaSelectedRemoved(GameEntity entity) => UpdateVisible();

    public void OnAnyIdleCameraTargetPosition(GameEntity entity, Vector3 value, float zoom, bool overwriteFreeTransform) => UpdateVisible();

    public void OnAnyIdleCameraTargetPositionRemoved(GameEntity entity) => UpdateVisible();

    /// <summary>A ready bubble collects and bounces; one that is not ready shows the time left for a moment.</summary>
    public void OnPointerClick(PointerEventData data) => Tap();

    public void Tap()
    {
        if (_linkedEntity is not { } area) return;
        if (area.isIdleAreaReadyToCollect)
        {
            area.doIdleAreaCollect = true;
            area.ReplaceCurrencySourceWorld(WorldPosition);
            Bounce();
            return;
        }
        ShowRemainingTime();
    }

    private void Bounce()
    {
        UiTweens.KillAndClear(ref _bounceTween);
        if (_visuals is not { } visuals) return;
        var sequence = UiTweens.Sequence();
        sequence.Append(visuals.DOScale(new Vector3(0.9f), 0.15f));
        sequence.Append(visuals.DOScale(new Vector3(1.05f), 0.1f));
        sequence.Append(visuals.DOScale(Vector3.One, 0.05f));
        sequence.OnComplete(() => visuals.LocalScale = Vector3.One);
        sequence.OnKill(() => visuals.LocalScale = Vector3.One);
        _bounceTween = sequence.SetUpdate(true);
    }

    private void ShowRemainingTime()
    {
        UiTweens.KillAndClear(ref _showRemainingTimeTween);
        if (_remainingTimeCanvasGroup is not { } group) return;
        var sequence = UiTweens.Sequence();
        sequence.Append(group.Transform.DOScale(Vector3.One, RemainingTimeInSeconds));
        sequence.Join(group.DOFade(1, RemainingTimeInSeconds));
        sequence.AppendInterval(RemainingTimeHoldSeconds);
        sequence.Append(group.Transform.DOScale(Vector3.Zero, RemainingTimeInSeconds));
        sequence.Join(group.DOFade(0, RemainingTimeInSeconds));
        _showRemainingTimeTween = sequence.SetUpdate(true);
    }

    /// <summary>The time-left sequence while it plays.</summary>
    public bool ShowsRemainingTime => _showRemainingTimeTween is { IsActive: true };

    /// <summary>The countdown starts again from its bubble's next showing, so this view hears its object go off.</summary>
    protected override bool HearsActivation => true;

    protected override void OnDeactivated() => _countdown = null;

    protected override void OnDestroyed()
    {
        _countdown = null;
        if (_linkedEntity is { } entity)
        {
            Unlink();
            if (entity.hasIdleLastCollectedListener) entity.RemoveIdleLastCollectedListener(this);
            if (entity.hasIdleAreaReadyToCollectListener) entity.RemoveIdleAreaReadyToCollectListener(this);
            if (entity.hasIdleAreaReadyToCollectRemovedListener) entity.RemoveIdleAreaReadyToCollectRemovedListener(this);
            if (entity.hasIdleAreaCurrencyGainListener) entity.RemoveIdleAreaCurrencyGainListener(this);
            if (entity.hasAnyIdleAreaSelectedListener) entity.RemoveAnyIdleAreaSelectedListener(this);
            if (entity.hasAnyIdleAreaSelectedRemovedListener) entity.RemoveAnyIdleAreaSelectedRemovedListener(this);
            if (entity.hasAnyIdleCameraTargetPositionListener) entity.RemoveAnyIdleCameraTargetPositionListener(this);
            if (entity.hasAnyIdleCameraTargetPositionRemovedListener) entity.RemoveAnyIdleCameraTargetPositionRemovedListener(this);
        }
        UiTweens.KillAndClear(ref _showRemainingTimeTween);
        UiTweens.KillAndClear(ref _bounceTween);
        UiTweens.KillAndClear(ref _showHideTween);
        UiTweens.KillAndClear(ref _heightTween);
    }
}
