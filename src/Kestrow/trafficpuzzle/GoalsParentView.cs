using System.Numerics;
using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Holds the interface's goal panels: one for each goal that has a view (ambulances and helipads; the free-cars
/// goal has none), made when the goal appears and let go when it is destroyed at the next level.
/// </summary>
public sealed class GoalsParentView : SceneComponent, IFrameUpdatable, ITrafficPuzzleAnyGoalTypeListener
{
    public const float PanelWidth = 186;

    private readonly List<GoalUiView> _panels = new();
    private TrafficPuzzleMetaEntity? _listener;
    private Contexts? _contexts;

    public IReadOnlyList<GoalUiView> Panels => _panels;

    public static GoalsParentView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var node = UiKit.Node(parent, "Goals", anchor, new Vector2(PanelWidth * 2 + 20, 100), position);
        return node.AddComponent<GoalsParentView>();
    }

    /// <summary>Listens for new goals and takes those there already.</summary>
    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        _listener = contexts.trafficPuzzleMeta.CreateEntity();
        _listener.AddTrafficPuzzleAnyGoalTypeListener(this);
        foreach (var goal in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalType).GetEntities())
            OnTrafficPuzzleAnyGoalType(goal, goal.trafficPuzzleGoalType.Value);
    }

    public void OnTrafficPuzzleAnyGoalType(TrafficPuzzleMetaEntity entity, GoalType value)
    {
        if (_contexts is not { } contexts || value == GoalType.FreeCars || _panels.Exists(p => p.Goal == entity)) return;
        var panel = _panels.Find(p => p.Goal is null) ?? GoalUiView.Build(Transform);
        if (!_panels.Contains(panel)) _panels.Add(panel);
        panel.Link(contexts, entity);
        Arrange();
    }

    /// <summary>A goal destroyed with its level lets its panel go (hidden, kept for the next level's goals).</summary>
    public void FrameUpdate(FrameTime time)
    {
        var changed = false;
        foreach (var panel in _panels)
        {
            if (panel.Goal is { isEnabled: false }) 
            {
                panel.Unlink();
                changed = true;
            }
        }
        if (changed) Arrange();
    }

    /// <summary>The linked panels side by side, centred.</summary>
    private void Arrange()
    {
        var linked = _panels.FindAll(p => p.Goal is not null);
        for (var i = 0; i < linked.Count; i++)
            linked[i].SceneObject.RectTransform().AnchoredPosition = new Vector2((i - (linked.Count - 1) / 2f) * (PanelWidth + 12), 0);
    }

    protected override void OnDestroyed()
    {
        if (_listener is { isEnabled: true } listener) listener.Destroy();
        _listener = null;
    }
}
