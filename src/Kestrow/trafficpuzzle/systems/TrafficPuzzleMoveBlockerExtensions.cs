using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Holds back moving while any blocker is in its set; the set is replaced only when it changes.</summary>
public static class TrafficPuzzleMoveBlockerExtensions
{
    public static void AddMoveBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Move(context).Add(blocker);

    public static void RemoveMoveBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Move(context).Remove(blocker);
}
