using System.Globalization;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>
/// The bar of a running trial: the level, one item per stage (done, current, to come) over a filling slider, the
/// seconds left (alerting near the end, turning to the alert colour at the end) and the moves left. It shows only
/// during trials.
/// </summary>
public sealed class TimeTrialsGameUiView : GameUiView, IAnyLevelTypeListener, IAnyCurrentTimeTrialSubLevelListener, IAnyTimeTrialTimerListener,
    IAnyTimeTrialRemainingMovesListener, IAnyStartTimeTrialListener, IAnyTimeTrialCompletedLevelsListener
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

    /// <summary>The timer label's colour tweens, to the alert colour and (for the alert) back, each way in this time.</summary>
    public const float TimerTweenDuration = 0.5f;

    private static readonly Color FallbackAlertColor = Color.FromHex("#E53935");

    public Platform.Scene.SceneObject? TimerContainer;
    public UiLabel? LevelText;
    public UiLabel? TimerText;
    public ProgressBar? ProgressBar;
    public Platform.Scene.SceneObject? MovesContainer;
    public UiLabel? MovesText;

    private Tween? _timerFailAnimation;
    private Tween? _timerAnimation;
    private bool _failAnimationMade;
    private TimeSpan? _prevSeconds;
    private float _animationDuration = 0.5f;

    public IReadOnlyList<ProgressBarItem> Items => ProgressBar?.Items ?? [];

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && TimeTrial.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCurrentTimeTrialSubLevelListener(this);
        entity.AddAnyTimeTrialTimerListener(this);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyStartTimeTrialListener(this);
        entity.AddAnyTimeTrialRemainingMovesListener(this);
        if (contexts.config.hasTimeTrialsConfig) _animationDuration = contexts.config.timeTrials.SubLevelTransitionAnimationDuration;
        // The bar is made by the first trial's start, after its first stage began: it takes that stage, its limits
        // and its title now, so that it shows them the moment nothing covers it.
        if (TimeTrial.IsRunning(contexts.game))
        {
            OnAnyCurrentTimeTrialSubLevel(entity, TimeTrial.Stage(contexts.game));
            if (contexts.game.hasTimeTrialTimer) OnAnyTimeTrialTimer(entity, contexts.game.timeTrialTimer.Value);
            if (contexts.game.hasTimeTrialRemainingMoves) OnAnyTimeTrialRemainingMoves(entity, contexts.game.timeTrialRemainingMoves.Value);
        }
    }

    public override void UpdateVisible()
    {
        base.UpdateVisible();
        if (_contexts is not { } contexts) return;
        TimerContainer?.SetActive(contexts.game.hasTimeTrialTimer);
        MovesContainer?.SetActive(contexts.game.hasTimeTrialRemainingMoves);
    }

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    public void OnAnyStartTimeTrial(GameEntity entity, int level)
    {
        UpdateTimerText();
        UpdateVisible();
        RebuildBar(level);
    }

    /// <summary>Kept for a trial count changing under a running bar; the bar does not listen for it.</summary>
    public void OnAnyTimeTrialCompletedLevels(GameEntity entity, int value) => UpdateVisible();

    public void OnAnyCurrentTimeTrialSubLevel(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        UpdateTimerText();
        UpdateVisible();
        RebuildBar(TimeTrial.Completed(contexts.game));
        if (LevelText is not null) LevelText.Text = contexts.app.Texts().TimeTrialGameUiLevel((LevelService.CompletedLevels + 1).ToString(CultureInfo.InvariantCulture));
        if (ProgressBar is null) return;
        var animation = ProgressBar.AnimateProgress(value, TimeTrial.Current(contexts).StageCount - 1, _animationDuration);
        if (TimeTrial.Stage(contexts.game) == 0) animation.Complete();
    }

    public void OnAnyTimeTrialTimer(GameEntity entity, float value)
    {
        UpdateTimerText();
        if (_contexts is not { } contexts) return;
        if (value <= 0) PlayFailAnimation(contexts);
        else if (value <= (contexts.config.hasTimeTrialsConfig ? contexts.config.timeTrials.TimerAlertAnimationBeforeEnds : 0)) PlayAlertAnimation(contexts);
        else StopAlertAnimation();
    }

    public void OnAnyTimeTrialRemainingMoves(GameEntity entity, int value)
    {
        if (MovesText is not null && _contexts is { } contexts) MovesText.Text = contexts.app.Texts().TimeTrialGameUiMoves(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Seconds shown as the whole seconds not below the timer: 95 s reads 01:35; the label changes once a second.</summary>
    public static string TimerLabel(float seconds) => BossViewTweens.Clock(Math.Max(MathF.Ceiling(seconds), 0));

    /// <summary>
    /// The label changes when the whole seconds shown change. (Comparing only the seconds within the minute would keep
    /// 00:30 on screen after a revive adds exactly a minute.)
    /// </summary>
    private void UpdateTimerText()
    {
        if (_contexts is not { game.hasTimeTrialTimer: true } contexts || TimerText is null) return;
        var shown = TimeSpan.FromSeconds(Math.Max(MathF.Ceiling(contexts.game.timeTrialTimer.Value), 0));
        if (_prevSeconds == shown) return;
        TimerText.Text = TimerLabel(contexts.game.timeTrialTimer.Value);
        _prevSeconds = shown;
    }

    private void RebuildBar(int level)
    {
        if (_contexts is not { } contexts || ProgressBar is null || !contexts.config.hasTimeTrialsConfig) return;
        var stages = TimeTrialHelper.Trial(contexts.config.timeTrials, level).StageCount;
        if (stages == ProgressBar.Items.Count) return;
        ProgressBar.ClearItems();
        ProgressBar.InitializeItems(stages);
    }

    private static Color AlertColor(Contexts contexts) =>
        contexts.config.hasTimeTrialsConfig ? contexts.config.timeTrials.TimerAlertAnimationColor : FallbackAlertColor;

    /// <summary>Once per bar: the label turns to the alert colour and stays.</summary>
    private void PlayFailAnimation(Contexts contexts)
    {
        StopAlertAnimation();
        if (_failAnimationMade || TimerText is null) return;
        _failAnimationMade = true;
        _timerFailAnimation = ColorTween(TimerText.Label, AlertColor(contexts));
    }

    private void PlayAlertAnimation(Contexts contexts)
    {
        UiTweens.KillAndClear(ref _timerFailAnimation);
        if (_timerAnimation is { IsActive: true } || TimerText is null) return;
        _timerAnimation = ColorTween(TimerText.Label, AlertColor(contexts)).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopAlertAnimation() => UiTweens.KillAndClear(ref _timerAnimation);

    private static Tween ColorTween(Label label, Color to)
    {
        var from = label.Color;
        return UiTweens.Manager.Virtual(0, 1, TimerTweenDuration, t => label.Color = Color.Lerp(from, to, t));
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _timerAnimation);
        UiTweens.KillAndClear(ref _timerFailAnimation);
        base.OnDestroyed(entity);
    }
}
