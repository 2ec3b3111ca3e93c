using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Holds back matching while any blocker is in its set; the set is replaced only when it changes.</summary>
public static class TrafficPuzzleMatchBlockerExtensions
{
    public static void AddMatchBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Match(context).Add(blocker);

    public static void RemoveMatchBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Match(context).Remove(blocker);
}
