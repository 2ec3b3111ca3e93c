using System.Globalization;
using System.Numerics;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.GameUi;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>The template names of the time-trial views.</summary>
public static class TimeTrialTemplates
{
    public const string GameUi = "TimeTrialsGameUi";
    public const string TransitionView = "TimeTrialsTransitionView";
    public const string CompletePopup = "TimeTrialLevelCompletePopup";
    public const string FailPopup = "TimeTrialLevelFailPopup";
}

/// <summary>
/// The bar of a running trial: the level, one item per stage (done, current, to come) over a filling slider, the
/// seconds left (alerting near the end) and the moves left. It shows only during trials.
/// </summary>
public sealed class TimeTrialsGameUiView : GameUiView, IAnyLevelTypeListener, IAnyCurrentTimeTrialSubLevelListener, IAnyTimeTrialTimerListener,
    IAnyTimeTrialRemainingMovesListener, IAnyStartTimeTrialListener
{
    public static readonly Color CompleteColor = Color.FromHex("#43A047");
    public static readonly Color FocusedColor = Color.FromHex("#FFC107");
    public static readonly Color DisabledColor = Color.FromHex("#B0BEC5");
    /// <summary>
    /// The slider's length in canvas units: its end dots (<see cref="ItemSize"/> across) stand between the HUD's side
    /// columns (the pass's and the jackpot's buttons, 254 units from each edge of a portrait window) with a gap.
    /// </summary>
    public const float SliderWidth = 440;

    /// <summary>A stage dot's size in canvas units.</summary>
    public const float ItemSize = 70;

    public Platform.Scene.SceneObject? TimerContainer;
    public UiLabel? LevelText;
    public UiLabel? TimerText;
    public Platform.Scene.SceneObject? MovesContainer;
    public UiLabel? MovesText;
    public UiImage? SliderFill;
    public Platform.Scene.Transform? ItemsParent;

    private readonly List<UiImage> _items = new();
    private int? _prevSeconds;
    private Tween? _alert;

    public IReadOnlyList<UiImage> Items => _items;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && TimeTrial.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyCurrentTimeTrialSubLevelListener(this);
        entity.AddAnyTimeTrialTimerListener(this);
        entity.AddAnyTimeTrialRemainingMovesListener(this);
        entity.AddAnyStartTimeTrialListener(this);
        Refresh();
    }

    public void OnAnyLevelType(GameEntity entity, string value) => Refresh();

    public void OnAnyStartTimeTrial(GameEntity entity, int level) => Refresh();

    public void OnAnyCurrentTimeTrialSubLevel(GameEntity entity, int value) => Refresh();

    public void OnAnyTimeTrialTimer(GameEntity entity, float value)
    {
        ShowTimer(value);
        if (_contexts is not { } contexts || TimerText is null) return;
        var alertAt = contexts.config.hasTimeTrialsConfig ? contexts.config.timeTrials.TimerAlertAnimationBeforeEnds : 0;
        if (value <= 0 || value > alertAt)
        {
            UiTweens.KillAndClear(ref _alert);
            TimerText.Label.Color = value <= 0 ? AlertColor(contexts) : UiPalette.Ink;
        }
        else if (_alert is null)
        {
            _alert = UiTweens.Manager.Virtual(0, 1, 0.5f, t => TimerText.Label.Color = Color.Lerp(UiPalette.Ink, AlertColor(contexts), t)).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static Color AlertColor(Contexts contexts) =>
        contexts.config.hasTimeTrialsConfig ? contexts.config.timeTrials.TimerAlertAnimationColor : Color.FromHex("#E53935");

    public void OnAnyTimeTrialRemainingMoves(GameEntity entity, int value)
    {
        if (MovesText is not null && _contexts is { } contexts) MovesText.Text = contexts.app.Texts().TimeTrialGameUiMoves(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Seconds shown as the whole seconds not below the timer: 95 s reads 01:35; the label changes once a second.</summary>
    public static string TimerLabel(float seconds) => BossViewTweens.Clock(Math.Max(MathF.Ceiling(seconds), 0));

    private void ShowTimer(float value)
    {
        var seconds = (int)Math.Max(MathF.Ceiling(value), 0);
        if (_prevSeconds == seconds || TimerText is null) return;
        _prevSeconds = seconds;
        TimerText.Text = TimerLabel(value);
    }

    /// <summary>The fill of the stage slider at stage <paramref name="index"/> of a trial of <paramref name="stages"/>: full after the last.</summary>
    public static float Fill(int index, int stages) => stages <= 1 ? (index >= 1 ? 1 : 0) : Math.Clamp(index / (float)(stages - 1), 0, 1);

    private void Refresh()
    {
        UpdateVisible();
        // The bar is filled whenever a trial runs, hidden or not: it is made after the trial's start and first stage,
        // often under a popup, and must show its stage, title and limits the moment the popup goes.
        if (_contexts is not { } contexts || !TimeTrial.IsRunning(contexts.game)) return;
        var game = contexts.game;
        TimerContainer?.SetActive(game.hasTimeTrialTimer);
        MovesContainer?.SetActive(game.hasTimeTrialRemainingMoves);
        if (game.hasTimeTrialTimer)
        {
            _prevSeconds = null;
            OnAnyTimeTrialTimer(game.GetEntities()[0], game.timeTrialTimer.Value);
        }
        if (game.hasTimeTrialRemainingMoves) OnAnyTimeTrialRemainingMoves(game.GetEntities()[0], game.timeTrialRemainingMoves.Value);
        if (LevelText is not null) LevelText.Text = contexts.app.Texts().TimeTrialGameUiLevel((LevelService.CompletedLevels + 1).ToString(CultureInfo.InvariantCulture));
        var stages = TimeTrial.Current(contexts).StageCount;
        if (stages != _items.Count) BuildItems(stages);
        var stage = TimeTrial.Stage(game);
        for (var i = 0; i < _items.Count; i++) _items[i].Image.Color = i < stage ? CompleteColor : i == stage ? FocusedColor : DisabledColor;
        if (SliderFill is not null) SliderFill.SceneObject.RectTransform().SizeDelta = new Vector2(SliderWidth * Fill(stage, stages), SliderFill.SceneObject.RectTransform().SizeDelta.Y);
    }

    private void BuildItems(int count)
    {
        foreach (var item in _items) item.SceneObject.Destroy();
        _items.Clear();
        if (ItemsParent is null) return;
        for (var i = 0; i < count; i++)
        {
            var x = count <= 1 ? 0 : -SliderWidth / 2 + SliderWidth * i / (count - 1);
            var item = UiKit.Image(ItemsParent, "Stage " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), new Vector2(ItemSize, ItemSize), new Vector2(x, 0), DisabledColor, ItemSize / 2);
            UiKit.FixedLabel(item.Transform, "Number", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Vector2.Zero, null, (i + 1).ToString(CultureInfo.InvariantCulture),
                Label.BoldFont, 36, Color.White);
            _items.Add(item);
        }
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _alert);
        base.OnDestroyed(entity);
    }
}

/// <summary>The fade between two stages: opaque at its half, when the next stage is built behind it.</summary>
public sealed class TimeTrialSubLevelTransitionView : GameUiView, IAnyTimeTrialsTransitionAnimationRequestedListener, IAnyLevelTypeListener
{
    public CanvasGroup? CanvasGroup;

    private Sequence? _animation;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && TimeTrial.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        entity.AddAnyTimeTrialsTransitionAnimationRequestedListener(this);
        entity.AddAnyLevelTypeListener(this);
    }

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    public void OnAnyTimeTrialsTransitionAnimationRequested(GameEntity entity)
    {
        UpdateVisible();
        if (CanvasGroup is null || _contexts is not { } contexts) return;
        var half = (contexts.config.hasTimeTrialsConfig ? contexts.config.timeTrials.SubLevelTransitionAnimationDuration : 0.5f) / 2;
        UiTweens.KillAndClear(ref _animation);
        _animation = UiTweens.Sequence();
        _animation.Append(CanvasGroup.DOFade(1, half).SetEase(Ease.OutExpo));
        _animation.Append(CanvasGroup.DOFade(0, half).SetEase(Ease.InExpo));
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _animation);
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The trial's complete popup: the level-complete popup with the coin multiplier, under the trial's title; the coins
/// are the trial's fixed reward, multiplied for a video at the trial's ad feature ("multistage_timed" or
/// "multistage_moves"), which also names the coins received.
/// </summary>
public sealed class TimeTrialLevelCompletePopup : LevelCompleteInteractiveCoinMultiplierPopupView
{
    protected override string TitleKey =>
        _contexts is { game.hasTimeTrialTimer: true } ? "TimeTrial.LevelCompletePopup.Title" : "TimeTrial.Move.LevelCompletePopup.Title";

    protected override string MultiplierLocation => _contexts is { } contexts ? TimeTrialTrackingExtension.GetAdFeatureName(contexts.game) : "multistage_timed";

    protected override void TrackCurrencyReceived(int reward) =>
        Tracking.Instance?.TrackCurrencyReceived(MultiplierLocation, reward,
            BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId), "coins", CurrencyTrackingExtension.SoftCurrency);
}

/// <summary>
/// The trial's fail popup. The revive: with an extra-time or extra-moves item in stock it spends one, else a rewarded
/// video adds the configured time or moves; after a granny accident the video rebuilds the stage with the limits it
/// began with. Restart plays the whole trial again from its first stage behind an interstitial.
/// </summary>
public sealed class TimeTrialLevelFailPopup : CustomLevelFailPopupView
{
    private bool _reported;

    public UiButton? RetryButton => SkipButton;

    private static bool OutOfTime(GameContext game) => game.hasTimeTrialTimer && game.timeTrialTimer.Value <= 0;

    private static bool OutOfMoves(GameContext game) => game.hasTimeTrialRemainingMoves && game.timeTrialRemainingMoves.Value < 1;

    /// <summary>"granny" after an accident, "moves" out of moves with time left, else "time".</summary>
    public static string GetFailReason(GameContext game) =>
        UnblockFailPopup.GrannyHit(game) ? "granny" : !OutOfTime(game) && OutOfMoves(game) ? "moves" : "time";

    /// <summary>The revive's ad location.</summary>
    public static string GetAdLocationForBoosterRV(GameContext game) =>
        UnblockFailPopup.GrannyHit(game) ? "multistage_granny" : OutOfTime(game) ? "multistage_extra_time" : OutOfMoves(game) ? "multistage_extra_moves" : "multistage_unknown";

    private string? Consumable(Contexts contexts)
    {
        var game = contexts.game;
        if (UnblockFailPopup.GrannyHit(game)) return null;
        if (OutOfTime(game) && ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime) > 0) return ChallengeConsumablesHelper.ExtraTime;
        if (OutOfMoves(game) && ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves) > 0) return ChallengeConsumablesHelper.ExtraMoves;
        return null;
    }

    protected override void SetLabelText(Contexts contexts)
    {
        var game = contexts.game;
        var granny = UnblockFailPopup.GrannyHit(game);
        var moves = !granny && !OutOfTime(game) && OutOfMoves(game);
        if (Title is not null) Title.LocalizeTextKey = granny ? "Challenge.FailPopup.Title.Accident" : moves ? "Challenge.FailPopup.Title.Moves" : "Challenge.FailPopup.Title.Time";
        if (Subtitle is not null) Subtitle.LocalizeTextKey = game.hasTimeTrialTimer ? "TimeTrial.LevelFailPopup.Subtitle" : "TimeTrial.Move.LevelFailPopup.Subtitle";
        if (SkipButton?.Label is { } retry)
            retry.LocalizeTextKey = granny ? "TimeTrial.LevelFailPopup.RetryStage" : Consumable(contexts) is { } ? "Unblock.FailPopup.UseExtraTime"
                : moves ? "Challenge.FailPopup.ReviveMoves" : "Challenge.FailPopup.ReviveTime";
        if (moves && Consumable(contexts) is { } && SkipButton?.Label is { } label) label.LocalizeTextKey = "TimeTrial.LevelFailPopup.UseExtraMoves";
        if (ContinueButton?.Label is { } restart) restart.LocalizeTextKey = "TimeTrial.LevelFailPopup.Restart";
    }

    /// <summary>The fail is reported and the stage noted as retried once per failed attempt, not again on a resume.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        if (_contexts is { } contexts && !_reported)
        {
            _reported = true;
            var game = contexts.game;
            var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
            var stages = TimeTrial.Current(contexts).StageCount;
            var count = TimeTrialHelper.TrialCount(contexts);
            TimeTrialTrackingExtension.TrackTimeTrialFail(Tracking.Instance, count == 0 ? 0 : level % count, LevelService.CompletedLevels, level >= count,
                LevelFlow.CurrentRecord(contexts), TimeTrialTrackingExtension.GetLevelIdBundle(false, stage, stages), stages,
                game.TimeTrialRemainingMovesOrDefault(0), game.MovesUsedCounterOrDefault(0));
            TimeTrialService.RestartLevelFromStage(level, stage);
        }
        base.Show(onComplete);
    }

    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        if (Consumable(contexts) is { } item && ChallengeConsumablesHelper.Use(contexts, item, TimeTrialTrackingExtension.GetAdFeatureName(game)))
        {
            TimeTrialTrackingExtension.TrackTimeTrialRetry(Tracking.Instance);
            Revive(contexts, item);
            return;
        }
        LevelFlow.RewardedVideo(new AdCallParameters(TimeTrialTrackingExtension.GetAdFeatureName(game), GetAdLocationForBoosterRV(game)), () =>
        {
            if (UnblockFailPopup.GrannyHit(game))
            {
                LevelService.RestartTimeTrialSubLevel();
                CloseAtOnce();
                return;
            }
            Revive(contexts, OutOfTime(game) ? ChallengeConsumablesHelper.ExtraTime : ChallengeConsumablesHelper.ExtraMoves);
        }, null);
    }

    /// <summary>More time (from 0, not from below it) or more moves; play goes on at the next move.</summary>
    private void Revive(Contexts contexts, string kind)
    {
        var game = contexts.game;
        var config = contexts.config.kestrow;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isChallengeFirstMove = false;
        game.isFirstCarMovedInTimeTrial = false;
        if (kind == ChallengeConsumablesHelper.ExtraTime && game.hasTimeTrialTimer) game.ReplaceTimeTrialTimer(Math.Max(game.timeTrialTimer.Value, 0) + config.TimeConsumableAddAmount);
        else if (game.hasTimeTrialRemainingMoves) game.ReplaceTimeTrialRemainingMoves(game.timeTrialRemainingMoves.Value + config.MoveConsumableAddAmount);
        LevelRevive.ResetLot(contexts);
        CloseAtOnce();
    }

    /// <summary>Restart: behind an interstitial the whole trial again from its first stage.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", "multistage_fail_" + GetFailReason(contexts.game)), button, RestartLevel);
    }

    public override void Cleanup(bool isPooled)
    {
        _reported = false;
        base.Cleanup(isPooled);
    }
}
