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

/// <summary>The template names of the boss level views.</summary>
public static class BossTemplates
{
    public const string GameUi = "Kestrow BossLevelGameUi";
    public const string GameUiWithConsumables = "Kestrow BossLevelGameUiWithConsumables";
    public const string OfferPopup = "Kestrow BossLevelOfferPopup";
    public const string OfferPopupWithBoosters = "Kestrow BossLevelOfferPopupWithBoosters";
    public const string CompletePopup = "Kestrow BossLevelCompletePopup";
    public const string CompleteCoinPopup = "Kestrow BossLevelCompleteCoinPopup";
    public const string FailPopup = "Kestrow BossLevelFailPopup";
    public const string FailWithConsumablesPopup = "Kestrow BossLevelFailWithConsumablesPopup";
    public const string BoosterFlyEffect = "BoosterFlyEffect";
    public const string BoosterTutorial = "BoosterOfferTutorialPopup";
}

/// <summary>Small shared pieces of the boss views.</summary>
public static class BossViewTweens
{
    /// <summary>A scale punch of <paramref name="amount"/> (negative shrinks) over <paramref name="duration"/>, back to 1 at the end.</summary>
    public static Tween Punch(Platform.Scene.Transform transform, float amount, float duration) =>
        UiTweens.Manager.Virtual(0, 1, duration, t => transform.LocalScale = Vector3.One * (1 + amount * MathF.Sin(t * MathF.PI)))
            .OnComplete(() => transform.LocalScale = Vector3.One).SetTarget(transform);

    /// <summary>Seconds as two-digit minutes and seconds: 75.6 shows as 01:15.</summary>
    public static string Clock(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)span.TotalMinutes, span.Seconds);
    }

    /// <summary>The middle of a widget on screen (pixels, origin bottom-left).</summary>
    public static Vector2 ScreenCentre(Platform.Scene.SceneComponent? widget) =>
        widget is null ? Vector2.Zero : widget.SceneObject.RectTransform().ScreenRect.Center;
}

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
        CancelButton?.RemoveAllClickListeners();
        CancelButton?.AddClickListener(Cancel);
        _shownWaiting = null;
        ShowWaiting();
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
            t => SetMoveAmount((int)t), () => _scaleMoveSequence);
        _showTimeSequence = CountUp(RemainingTimeLabel, () => contexts.game.hasBossMovesAndTime ? contexts.game.bossMovesAndTime.Time : 0,
            SetTimeAmount, () => _scaleTimeSequence);
    }

    /// <summary>After the set-up delay: the label grows back to full size, its number counts up from 0 in 0.4 s and it punches.</summary>
    private Sequence CountUp(UiLabel? label, Func<float> target, Action<float> show, Func<Tween?> punch)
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
                punch()?.Kill(complete: true);
                BossViewTweens.Punch(label.Transform, -0.2f, 0.2f);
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

/// <summary>
/// A consumed booster's flight from the middle of the screen onto the counter it raises: a swing away from the
/// target, then a jump onto it while it shrinks; on landing its moves or seconds are added to the level.
/// </summary>
public sealed class BoosterFlyEffectView : EffectView
{
    public UiImage? BoosterImage;

    private Sequence? _flight;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasBoosterFlyEffectData) return;
        var data = entity.boosterFlyEffectData.Value;
        SetBoosterImage(contexts, data.SecondaryCurrencyId);
        var rect = SceneObject.RectTransform();
        var parent = SceneObject.Transform.Parent?.SceneObject.RectTransform();
        Vector2 Local(Vector2 screen) => parent is null ? screen : BoosterFly.ToParent(parent, screen);
        var start = Local(data.StartPosition);
        var end = Local(data.EndPosition);
        var direction = BoosterFly.AwayDirection(start, end, UiRandom.View.Float(-90, 90));
        var distance = (Platform.Core.GameHost.Current?.ScreenHeight ?? 960) / 6.5f / Math.Max(0.0001f, parent?.ScreenScale.Y ?? 1);
        var (preFly, fly) = BoosterFly.Durations(_duration);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = start;
        Transform.LocalScale = Vector3.One * 0.65f;
        _flight?.Kill();
        var away = start + direction * distance;
        _flight = UiTweens.Sequence();
        _flight.Append(Jump(rect, start, away, -0.5f * distance, preFly).SetEase(Ease.OutCubic));
        _flight.Join(Transform.DOScale(1.1f, preFly, UiTweens.Manager).SetEase(Ease.OutSine));
        _flight.Append(Jump(rect, away, end, 0.5f * distance, fly).SetEase(Ease.OutSine));
        _flight.Join(Transform.DOScale(0.25f, fly, UiTweens.Manager).SetEase(Ease.InBack));
        _flight.AppendCallback(() => BoosterFly.Land(contexts, data.SecondaryCurrencyId));
    }

    /// <summary>The booster's currency icon.</summary>
    public void SetBoosterImage(Contexts contexts, string boosterId)
    {
        if (BoosterImage is null) return;
        var currency = contexts.game.GetEntityWithSecondaryCurrencyId(boosterId);
        BoosterImage.Image.Icon = currency is { hasSecondaryCurrencyDefinition: true } ? currency.secondaryCurrencyDefinition.Value.Icon?.Name : GameIcons.Plus;
    }

    /// <summary>One jump of <paramref name="power"/> units above the straight line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Tweener<float> Jump(RectTransform rect, Vector2 from, Vector2 to, float power, float duration) =>
        UiTweens.Manager.Virtual(0, 1, duration, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t) + new Vector2(0, power * 4 * t * (1 - t)));

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _flight);
        base.Cleanup(isPooled);
    }
}

/// <summary>The arithmetic of a booster's flight and what its landing adds.</summary>
public static class BoosterFly
{
    /// <summary>The swing's direction: from the target back, turned by <paramref name="spread"/> degrees (−90 to 90); none when start and end meet.</summary>
    public static Vector2 AwayDirection(Vector2 start, Vector2 end, float spread)
    {
        var d = end - start;
        if (d.Length() <= 0.00001f) return Vector2.Zero;
        d = Vector2.Normalize(d);
        var a = (spread + 180) * MathF.PI / 180;
        return new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }

    /// <summary>The swing takes 5/14 of the effect's life, the landing 9/14.</summary>
    public static (float PreFly, float Fly) Durations(float duration) => (duration * 5 / 14f, duration * 9 / 14f);

    /// <summary>A screen point in <paramref name="parent"/>'s units from its bottom-left corner.</summary>
    public static Vector2 ToParent(RectTransform parent, Vector2 screen)
    {
        var scale = parent.ScreenScale;
        return new Vector2(scale.X == 0 ? 0 : (screen.X - parent.ScreenRect.X) / scale.X, scale.Y == 0 ? 0 : (screen.Y - parent.ScreenRect.Y) / scale.Y);
    }

    /// <summary>A landed booster: extra moves add moves and extra time seconds to the running level's limits; other ids add nothing.</summary>
    public static void Land(Contexts contexts, string boosterId)
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var game = contexts.game;
        var moves = boosterId == BoosterPopupExtensions.ExtraMoves ? config.MoveConsumableAddAmount : 0;
        var seconds = boosterId == BoosterPopupExtensions.ExtraTime ? config.TimeConsumableAddAmount : 0;
        if (moves == 0 && seconds == 0) return;
        if (BossLevel.IsRunning(game) && game.hasBossMovesAndTime) game.ReplaceBossMovesAndTime(game.bossMovesAndTime.Moves + moves, game.bossMovesAndTime.Time + seconds);
        // Rescue levels: the seconds join the countdown (and its bar's full length).
        else if (seconds > 0 && UnblockLevel.IsRunning(game) && game.hasUnblockRemainingTime) UnblockLevel.AddTime(game, seconds);
        else if (moves > 0) ChallengeConsumablesHelper.AddMoves(contexts, moves);
    }
}
