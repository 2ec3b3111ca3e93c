using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Holds back the goal highlight while any blocker is in its set; the set is replaced only when it changes.</summary>
public static class TrafficPuzzleGoalHighlightBlockerExtensions
{
    public static void AddGoalHighlightBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.GoalHighlight(context).Add(blocker);

    public static void RemoveGoalHighlightBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.GoalHighlight(context).Remove(blocker);
}
