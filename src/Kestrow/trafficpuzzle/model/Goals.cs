using System.Numerics;
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class Goals
{
    /// <summary>Every goal has nothing left to collect; no goal at all counts as done.</summary>
    public static bool AllDone(Contexts contexts)
    {
        foreach (var goal in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining).GetEntities())
        {
            if (goal.trafficPuzzleGoalRemaining.Value >= 1) return false;
        }
        return true;
    }

    /// <summary>The level's goals have been made (every built level has at least the free-cars goal).</summary>
    public static bool Exist(Contexts contexts) => contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining).count > 0;

    /// <summary>Destroys the goals of the previous level right away.</summary>
    public static void DestroyAll(Contexts contexts)
    {
        foreach (var goal in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalType).GetEntities()) goal.Destroy();
    }

    public static TrafficPuzzleMetaEntity CreateGoal(Contexts contexts, GoalType type, int count)
    {
        var goal = contexts.trafficPuzzleMeta.CreateEntity();
        goal.AddTrafficPuzzleGoalType(type);
        goal.AddTrafficPuzzleGoalTotal(count);
        goal.AddTrafficPuzzleGoalRemaining(count);
        return goal;
    }

    /// <summary>Where a piece's view stands, or its cell when it has none (headless).</summary>
    public static Vector3 WorldPosition(TrafficPuzzleEntity piece) =>
        piece.hasTrafficPuzzleView && piece.trafficPuzzleView.Value is LevelElementView view
            ? view.Transform.Position
            : new Vector3(piece.trafficPuzzlePosition.Value.x, piece.trafficPuzzlePosition.Value.y, 0);
}
