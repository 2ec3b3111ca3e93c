using System.Numerics;
using Kestrow;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Holds the interface's goal panels: one for each goal that has a view (ambulances and helipads; the free-cars
/// goal skips its view), taken from the panels' pool when the goal appears and released with the goal at the next
/// level. The row keeps the shown panels side by side, centred.
/// </summary>
public sealed class GoalsParentView : SceneComponent, ITrafficPuzzleAnyGoalTypeListener
{
    public const float PanelWidth = 186;
    public const float PanelSpacing = 12;

    /// <summary>The panel template.</summary>
    public UiViewTemplate GoalUiView = TrafficPuzzle.GoalUiView.Template;

    private Contexts? _contexts;
    private TrafficPuzzleMetaEntity? _listener;

    /// <summary>The panels showing a goal, in the row's order.</summary>
    public IReadOnlyList<TrafficPuzzle.GoalUiView> Panels =>
        [.. Transform.Children.Select(child => child.SceneObject.GetComponent<TrafficPuzzle.GoalUiView>()).Where(panel => panel?.Goal is not null).Select(panel => panel!)];

    public static GoalsParentView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var node = UiKit.Node(parent, "Goals", anchor, new Vector2(PanelWidth * 2 + 20, 100), position);
        var row = node.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = PanelSpacing;
        row.ChildAlignment = new Vector2(0.5f, 0.5f);
        return node.AddComponent<GoalsParentView>();
    }

    /// <summary>Listens for new goals and takes those there already that have no view.</summary>
    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        _listener = contexts.trafficPuzzleMeta.CreateListenerEntity(this);
        _listener.AddTrafficPuzzleAnyGoalTypeListener(this);
        foreach (var goal in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalType).GetEntities())
        {
            if (!goal.hasTrafficPuzzleView) OnTrafficPuzzleAnyGoalType(goal, goal.trafficPuzzleGoalType.Value);
        }
    }

    public void OnTrafficPuzzleAnyGoalType(TrafficPuzzleMetaEntity entity, GoalType value)
    {
        if (_contexts is null || entity.isTrafficPuzzleGoalSkipViewCreation || entity.hasTrafficPuzzleView) return;
        entity.CreateViewAndLink<TrafficPuzzle.GoalUiView>(GoalUiView, pooled: true, Transform);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
