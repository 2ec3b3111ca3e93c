using System.Numerics;
using Kestrow.Tests.Harness;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The goals' row of the interface: one pooled panel per goal with a view, released with its goal and taken again by the next level's goals.</summary>
public sealed class TrafficPuzzleGoalPanelTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _previous = global::Kestrow.Contexts.sharedInstance;
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();

    public void Dispose()
    {
        global::Kestrow.Contexts.sharedInstance = _previous;
        _world.Dispose();
    }

    [Fact]
    public void Goals_with_a_view_get_a_panel_from_the_pool_that_goes_back_with_the_goal_and_serves_the_next_level()
    {
        var events = new TrafficPuzzleMetaEventSystems(_contexts);
        events.CommitChanges();
        // A goal there before the row listens is taken as the row links; one that skips its view never gets a panel.
        var early = Goals.CreateGoal(_contexts, GoalType.Ambulance, 3);
        var row = GoalsParentView.Build(UiObjects.Create("Interface").Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        row.Link(_contexts);
        Goals.CreateGoal(_contexts, GoalType.FreeCars, 5).isTrafficPuzzleGoalSkipViewCreation = true;
        var helipads = Goals.CreateGoal(_contexts, GoalType.Helipads, 2);
        events.Execute();

        Assert.Equal([early, helipads], row.Panels.Select(p => p.Goal));
        var panels = row.Panels.ToArray();
        var panel = panels[0];
        Assert.Same(panel, early.trafficPuzzleView.Value);
        Assert.Equal(("0 / 3", 0f), (panel.Text, panel.Alpha));

        early.ReplaceTrafficPuzzleGoalRemaining(1);
        events.Execute();
        Assert.Equal("2 / 3", panel.Text);

        // The next level: its goals are destroyed, their panels go back to the pool hidden and stop listening.
        Goals.DestroyAll(_contexts);
        Assert.Empty(row.Panels);
        Assert.All(panels, p => Assert.False(p.SceneObject.ActiveSelf));
        var next = Goals.CreateGoal(_contexts, GoalType.Helipads, 4);
        events.Execute();

        var reused = Assert.Single(row.Panels);
        Assert.Contains(reused, panels);
        Assert.Same(next, reused.Goal);
        Assert.Equal(("0 / 4", 0f), (reused.Text, reused.Alpha));
        Assert.False(early.hasTrafficPuzzleGoalRemainingListener);
    }
}
