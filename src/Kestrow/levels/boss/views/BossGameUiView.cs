using System.Globalization;
using System.Numerics;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Effects;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The HUD of boss levels: the boss number, the moves and seconds left and a give-up button. It shows only during
/// boss levels, counts its numbers up half a second after each start, punches a counter when it changes (the
/// per-frame countdown excepted), and lands booster flights on its counters. While the clock waits for the attempt's
/// first move (at the start and after a revive) its pill shows a pause glyph over a "make a move" hint.
/// </summary>
public sealed class BossGameUiView : GameUiView, IAnyLevelTypeListener, IAnyBossMovesAndTimeListener, IAnyStartBoosterFlyEffectListener, IFrameUpdatable
{
    public const float SetupDelay = 0.5f;

    public UiLabel? TitleLabel;
    public UiLabel? RemainingMovesLabel;
    public UiLabel? RemainingTimeLabel;
    public UiButton? RestartButton;
    public UiButton? CancelButton;
    public UiImage? TimeIcon;
    public SceneObject? WaitingHint;

    private bool _isSetup;
    private bool? _shownWaiting;
    private Tween? _showMoveSequence;
    private Tween? _showTimeSequence;
    private Tween? _scaleMoveSequence;
    private Tween? _scaleTimeSequence;
    private int _currentValue;
    private float _currentTime;

    public int ShownMoves => _currentValue;

    public float ShownTime => _currentTime;

    /// <summary>The clock is shown as standing until the first move.</summary>
    public bool ShowsWaiting => _shownWaiting == true;

    /// <summary>The boss clock stands until the attempt's first move: a running level whose first move is still to come.</summary>
    public static bool ClockWaits(GameContext game) =>
        BossLevel.IsRunning(game) && game.hasBossMovesAndTime && !game.isBossFirstMove && !game.isLevelComplete && !game.isLevelFailed;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && BossLevel.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyBossMovesAndTimeListener(this);
        entity.AddAnyStartBoosterFlyEffectListener(this);
        _isSetup = false;
        Listen(SceneObject.ActiveInHierarchy);
        _shownWaiting = null;
        ShowWaiting();
    }

    // A game-UI view is shown and hidden by its object's activation: the buttons answer only while it is shown.
    protected override bool HearsActivation => true;

    protected override void OnActivated() => Listen(true);

    protected override void OnDeactivated() => Listen(false);

    // Once each at most: the buttons may be set after the view is first shown, and a linked view may be shown again.
    private void Listen(bool on)
    {
        RestartButton?.RemoveClickListener(Restart);
        CancelButton?.RemoveClickListener(Cancel);
        if (!on) return;
        RestartButton?.AddClickListener(Restart);
        CancelButton?.AddClickListener(Cancel);
    }

    /// <summary>The restart button starts nothing: a boss attempt ends by winning, failing or giving up.</summary>
    public void Restart(UiButtonBase button)
    {
    }

    public void OnAnyLevelType(GameEntity entity, string value)
    {
        UpdateVisible();
        if (value == BossLevel.LevelType) Setup();
    }

    private void Setup()
    {
        if (_contexts is not { } contexts) return;
        var config = contexts.config.kestrow;
        if (TitleLabel is not null)
            TitleLabel.Text = contexts.app.Texts().BossGameUiBossLevel(BossSlots.BossNumber(config, LevelService.CompletedLevels + 1).ToString(CultureInfo.InvariantCulture));
        KillTweens();
        _isSetup = false;
        SetMoveAmount(0);
        SetTimeAmount(0);
        _showMoveSequence = CountUp(RemainingMovesLabel, () => contexts.game.hasBossMovesAndTime ? contexts.game.bossMovesAndTime.Moves : 0,
            t => SetMoveAmount((int)t), () => _scaleMoveSequence, p => _scaleMoveSequence = p);
        _showTimeSequence = CountUp(RemainingTimeLabel, () => contexts.game.hasBossMovesAndTime ? contexts.game.bossMovesAndTime.Time : 0,
            SetTimeAmount, () => _scaleTimeSequence, p => _scaleTimeSequence = p);
    }

    /// <summary>After the set-up delay: the label grows back to full size, its number counts up from 0 in 0.4 s and it punches.</summary>
    private Sequence CountUp(UiLabel? label, Func<float> target, Action<float> show, Func<Tween?> punch, Action<Tween> punching)
    {
        var sequence = UiTweens.Sequence();
        sequence.InsertCallback(SetupDelay, () =>
        {
            _isSetup = true;
            var value = target();
            if (label is null) return;
            var counting = UiTweens.Sequence();
            counting.Append(label.Transform.DOScale(1f, 0.5f, UiTweens.Manager));
            counting.Append(UiTweens.Manager.Virtual(0, 1, 0.4f, t => show(value * t)));
            counting.AppendCallback(() =>
            {
                show(value);
                // Kept as the running punch, so a change right after completes it rather than stacking a second.
                punch()?.Kill(complete: true);
                punching(BossViewTweens.Punch(label.Transform, -0.2f, 0.2f));
            });
        });
        return sequence.SetUpdate(true);
    }

    public void FrameUpdate(FrameTime time) => ShowWaiting();

    private void ShowWaiting()
    {
        if (_contexts is not { } contexts) return;
        var waiting = ClockWaits(contexts.game);
        if (waiting == _shownWaiting) return;
        _shownWaiting = waiting;
        WaitingHint?.SetActive(waiting);
        if (TimeIcon is not null) TimeIcon.Image.Icon = waiting ? GameIcons.Pause : GameIcons.Clock;
    }

    public void OnAnyBossMovesAndTime(GameEntity entity, int moves, float time)
    {
        if (!_isSetup) return;
        if (moves != _currentValue && RemainingMovesLabel is { } movesLabel)
        {
            _scaleMoveSequence?.Kill(complete: true);
            _scaleMoveSequence = BossViewTweens.Punch(movesLabel.Transform, -0.2f, 0.15f);
        }
        SetMoveAmount(moves);
        if (MathF.Abs(_currentTime - time) > 1.5f && RemainingTimeLabel is { } timeLabel)
        {
            _scaleTimeSequence?.Kill(complete: true);
            _scaleTimeSequence = BossViewTweens.Punch(timeLabel.Transform, -0.2f, 0.15f);
        }
        SetTimeAmount(time);
    }

    /// <summary>A booster's flight onto its counter: extra moves to the moves, anything else to the time.</summary>
    public void OnAnyStartBoosterFlyEffect(GameEntity entity, BoosterTweenData value)
    {
        if (_contexts is not { } contexts || !BossLevel.IsRunning(contexts.game)) return;
        UiModule.For(Platform.Core.GameHost.Current!).UpdateLayout();
        value.EndPosition = BossViewTweens.ScreenCentre(value.SecondaryCurrencyId == BoosterPopupExtensions.ExtraMoves ? RemainingMovesLabel : RemainingTimeLabel);
        var effect = contexts.game.CreateEffect(BossTemplates.BoosterFlyEffect, parent: this);
        effect.AddBoosterFlyEffectData(value);
    }

    public void SetMoveAmount(int value)
    {
        _currentValue = value;
        if (RemainingMovesLabel is not null && _contexts is { } contexts)
            RemainingMovesLabel.Text = contexts.app.Texts().MovesLeft(value);
    }

    public void SetTimeAmount(float value)
    {
        _currentTime = value;
        if (RemainingTimeLabel is not null) RemainingTimeLabel.Text = BossViewTweens.Clock(value);
    }

    /// <summary>Give up: behind an interstitial the current main-track level starts again; nothing once the level has ended.</summary>
    public void Cancel(UiButtonBase button)
    {
        if (_contexts is not { } contexts || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        BoosterTrackingExtensions.ResetConsumedBoostersTracker(contexts);
        LevelFlow.AfterInterstitial(new AdCallParameters("boss", "boss_give_up"), button, LevelService.StartCurrentLevel);
    }

    private void KillTweens()
    {
        UiTweens.KillAndClear(ref _showMoveSequence);
        UiTweens.KillAndClear(ref _showTimeSequence);
        UiTweens.KillAndClear(ref _scaleMoveSequence, complete: true);
        UiTweens.KillAndClear(ref _scaleTimeSequence, complete: true);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        KillTweens();
        base.OnDestroyed(entity);
    }
}
