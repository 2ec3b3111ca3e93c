using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// One goal's panel: its icon, done / total and a progress bar. It stays invisible until its goal is highlighted,
/// then fades in and counts its total up as the goal pieces pulse on the board; each collected piece flies an icon
/// from the board into it, and the numbers change when the icon lands.
/// </summary>
public sealed class GoalUiView : TrafficPuzzleMetaEntityView, ITrafficPuzzleGoalRemainingListener, ITrafficPuzzleGoalTotalListener, ITrafficPuzzleUiHighlightListener,
    ITrafficPuzzleAnyGoalCollectionSourceListener
{
    public const float BarWidth = 92;

    /// <summary>The panel's template; the goals' row takes one from its pool per goal with a view.</summary>
    public static readonly UiViewTemplate Template = new("TP-GoalUiView", Create);

    public Transform? GoalIconParent;
    public UiImage? GoalIcon;
    public UiImage? ProgressBarFill;
    public CanvasGroup? FadeGroup;
    public UiLabel? GoalLabel;

    private readonly HashSet<Tween> _runningAnimations = new();
    private Tween? _goalHighlightTween;
    private int _goalRemaining;
    private int _goalTotal;
    private Tween? _fillTween;
    private float _fill;

    /// <summary>The goal the panel shows; none once released.</summary>
    public TrafficPuzzleMetaEntity? Goal => _linked && LinkedEntity is { isEnabled: true } goal ? goal : null;

    private bool _linked;

    public int Remaining => _goalRemaining;

    public int Total => _goalTotal;

    public int RunningFlights => _runningAnimations.Count;

    public string Text => GoalLabel?.Text ?? "";

    public float Alpha => FadeGroup?.Alpha ?? 1;

    public float Fill => _fill;

    private static GoalUiView Create()
    {
        var root = UiObjects.Create("Goal");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(GoalsParentView.PanelWidth, 96), Vector2.Zero);
        var view = root.AddComponent<GoalUiView>();
        view.FadeGroup = root.AddComponent<CanvasGroup>();
        var card = UiKit.Image(root.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(GoalsParentView.PanelWidth, 96), Vector2.Zero, UiPalette.PaleSky, 30);
        var iconParent = UiKit.Node(card.Transform, "IconParent", new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(10, 0));
        view.GoalIconParent = iconParent.Transform;
        view.GoalIcon = UiKit.Image(iconParent.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(66, 66), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Plus);
        view.GoalLabel = UiKit.FixedLabel(card.Transform, "Label", new Vector2(1, 0.5f), new Vector2(BarWidth, 44), new Vector2(-12, 14), null, "0 / 0", Label.BoldFont, 34, UiPalette.Ink);
        var track = UiKit.Image(card.Transform, "Track", new Vector2(1, 0.5f), new Vector2(BarWidth, 20), new Vector2(-12, -22), Color.White, 10);
        view.ProgressBarFill = UiKit.Image(track.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(BarWidth, 20), Vector2.Zero, UiPalette.Gold, 10);
        view.ProgressBarFill.SceneObject.RectTransform().Pivot = new Vector2(0, 0.5f);
        view.ProgressBarFill.Image.FillMethod = FillMethod.Horizontal;
        view.ProgressBarFill.Image.FillAmount = 0;
        return view;
    }

    /// <summary>
    /// The icon of a goal type, the visuals configuration's (a cross for the ambulances, a pad for the helipads),
    /// drawn red for the ambulances and yellow for the helipads.
    /// </summary>
    public static (string Icon, Color Color) GoalIconOf(Contexts contexts, GoalType type)
    {
        var icons = contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig ? contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GoalIcons : new VisualsConfig().GoalIcons;
        var icon = VisualsConfig.Clamped(icons, (int)type) ?? GameIcons.Car;
        return type switch
        {
            GoalType.Ambulance => (icon, Color.FromHex("#E53935")),
            GoalType.Helipads => (icon, Color.FromHex("#F9A825")),
            _ => (icon, UiPalette.Accent),
        };
    }

    protected override void OnLink()
    {
        var goal = LinkedEntity!;
        _linked = true;
        goal.AddTrafficPuzzleGoalRemainingListener(this);
        goal.AddTrafficPuzzleGoalTotalListener(this);
        goal.AddTrafficPuzzleUiHighlightListener(this);
        goal.AddTrafficPuzzleAnyGoalCollectionSourceListener(this);
        FadeGroup!.Alpha = 0;
        var (icon, color) = GoalIconOf(_contexts!, goal.trafficPuzzleGoalType.Value);
        GoalIcon!.Image.Icon = icon;
        GoalIcon.Color = color;
        _goalRemaining = goal.TrafficPuzzleGoalRemainingOrDefault(0);
        _goalTotal = goal.TrafficPuzzleGoalTotalOrDefault(0);
        UpdateProgress();
        // A panel taken after its goal was highlighted would otherwise stay hidden for the level.
        if (goal.isTrafficPuzzleUiHighlight) OnTrafficPuzzleUiHighlight(goal);
    }

    protected override void OnUnlink()
    {
        var goal = LinkedEntity!;
        goal.RemoveTrafficPuzzleGoalRemainingListener(this, removeComponentWhenEmpty: true);
        goal.RemoveTrafficPuzzleGoalTotalListener(this, removeComponentWhenEmpty: true);
        goal.RemoveTrafficPuzzleUiHighlightListener(this, removeComponentWhenEmpty: true);
        goal.RemoveTrafficPuzzleAnyGoalCollectionSourceListener(this, removeComponentWhenEmpty: true);
    }

    /// <summary>
    /// Released with its goal at the next level: its flights end (their icons go back to their pool) and the panel
    /// goes back to its own pool, hidden, for the next level's goals.
    /// </summary>
    public override void CleanUp()
    {
        _linked = false;
        foreach (var flight in _runningAnimations.ToArray()) flight.Kill();
        TweenManager.Current.Kill(this);
        if (IsDestroyed || _contexts is not { } contexts) return;
        ViewObjectPool.PushViewToObjectPool(contexts, this);
    }

    public void OnTrafficPuzzleGoalRemaining(TrafficPuzzleMetaEntity entity, int value)
    {
        // While an icon flies, its landing reads the goal's numbers.
        if (_runningAnimations.Count > 0) return;
        _goalRemaining = value;
        UpdateProgress();
    }

    public void OnTrafficPuzzleGoalTotal(TrafficPuzzleMetaEntity entity, int value)
    {
        if (_runningAnimations.Count > 0) return;
        _goalTotal = value;
        UpdateProgress();
    }

    /// <summary>Done / total, and the bar tweening to their ratio over 0.25 s.</summary>
    private void UpdateProgress()
    {
        var current = _goalTotal - _goalRemaining;
        GoalLabel!.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", current, _goalTotal);
        var target = _goalTotal > 0 ? Math.Clamp(current / (float)_goalTotal, 0, 1) : 0;
        _fillTween?.Kill();
        _fillTween = TweenManager.Current.Virtual(_fill, target, 0.25f, SetFill).SetTarget(this);
    }

    private void SetFill(float value)
    {
        _fill = value;
        if (ProgressBarFill is not null) ProgressBarFill.Image.FillAmount = value;
    }

    /// <summary>Fades in over 0.4 s, then counts 0 / 1, 0 / 2, … with a pulse of the icon as each goal piece pulses on the board.</summary>
    public void OnTrafficPuzzleUiHighlight(TrafficPuzzleMetaEntity entity)
    {
        GoalLabel!.Text = "0 / 0";
        _goalHighlightTween?.Kill();
        var group = FadeGroup!;
        var icon = GoalIconParent!;
        var sequence = TweenManager.Current.Sequence().SetTarget(this);
        sequence.Insert(0, TweenManager.Current.Virtual(group.Alpha, 1, 0.4f, a => group.Alpha = a));
        for (var i = 0; i < _goalTotal; i++)
        {
            var shown = i + 1;
            sequence.InsertCallback(0.4f + 0.3f * i, () =>
            {
                icon.LocalScale = Vector3.One;
                PunchScale.Play(icon, new Vector3(0.1f), 0.5f, 10, 1);
                GoalLabel.Text = string.Format(CultureInfo.InvariantCulture, "0 / {0}", shown);
            });
        }
        sequence.OnComplete(EndHighlight).OnKill(EndHighlight);
        _goalHighlightTween = sequence;

        void EndHighlight()
        {
            group.Alpha = 1;
            icon.LocalScale = Vector3.One;
        }
    }

    /// <summary>An icon flies from the collected piece on the board into the panel; the numbers change as it lands.</summary>
    public void OnTrafficPuzzleAnyGoalCollectionSource(TrafficPuzzleMetaEntity entity, GoalType type, Vector3 source)
    {
        if (Goal is not { isEnabled: true } goal || goal.trafficPuzzleGoalType.Value != type || _contexts is null) return;
        if (UiFlights.BoardCamera(_contexts) is not { } camera) return;
        var container = SceneObject.RectTransform();
        var screen = camera.WorldToScreenPoint(source);
        var p0 = container.ScreenToLocal(new Vector2(screen.X, screen.Y));
        var p2 = container.ScreenToLocal(GoalIcon!.SceneObject.RectTransform().ScreenRect.Center);
        var p1 = p0 + new Vector2(0, 1) * Vector2.Distance(p0, p2) * 0.3f;
        var (icon, color) = GoalIconOf(_contexts, type);
        // The flying icon comes from the interface's pool of goal icons and goes back when the flight ends.
        if (!_contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig
            || _contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GoalCollectionUiImage is not { } template
            || BoardViews.TakeEffect(_contexts, template, Transform) is not { } flying) return;
        flying.SetSprite(icon);
        if (flying.Image is { } image) image.Color = color;
        flying.SceneObject.RectTransform().AnchoredPosition = p0;
        flying.Transform.LocalScale = new Vector3(0.3f);
        var use = flying.Use;
        var manager = TweenManager.Current;
        var sequence = manager.Sequence();
        sequence.Insert(0, flying.Transform.DOScale(Vector3.One, 0.2f, manager));
        sequence.Insert(0, UiFlights.Bezier(flying.SceneObject, p0, p1, p2, 0.6f));
        sequence.AppendCallback(() =>
        {
            _runningAnimations.Remove(sequence);
            if (Goal is { isEnabled: true } g)
            {
                _goalRemaining = g.TrafficPuzzleGoalRemainingOrDefault(_goalRemaining);
                _goalTotal = g.TrafficPuzzleGoalTotalOrDefault(_goalTotal);
                UpdateProgress();
            }
        });
        sequence.AppendCallback(() => flying.ReturnToPool(use));
        sequence.AppendCallback(() => PunchScale.Play(GoalIcon.Transform, new Vector3(0.2f, 0.2f, 0), 0.3f, 10, 1));
        sequence.OnComplete(End).OnKill(End);
        _runningAnimations.Add(sequence);

        void End()
        {
            _runningAnimations.Remove(sequence);
            flying.ReturnToPool(use);
        }
    }

    /// <summary>Disabled, the panel's own tweens (the highlight and the bar) stop.</summary>
    protected override void OnDeactivated() => TweenManager.Current.Kill(this);

    protected override void OnDestroyed() => TweenManager.Current.Kill(this);
}
