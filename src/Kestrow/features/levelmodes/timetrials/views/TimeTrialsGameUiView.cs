using System.Globalization;
using System.Numerics;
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
/// seconds left (alerting near the end) and the moves left. It shows only during trials.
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
        entity.AddAnyTimeTrialCompletedLevelsListener(this);
        Refresh();
    }

    public void OnAnyLevelType(GameEntity entity, string value) => Refresh();

    public void OnAnyStartTimeTrial(GameEntity entity, int level) => Refresh();

    public void OnAnyTimeTrialCompletedLevels(GameEntity entity, int value) => Refresh();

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
