using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Holds back helipad completion while any blocker is in its set; the set is replaced only when it changes.</summary>
public static class TrafficPuzzleCompleteHelipadBlockerExtensions
{
    public static void AddCompleteHelipadBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.CompleteHelipad(context).Add(blocker);

    public static void RemoveCompleteHelipadBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.CompleteHelipad(context).Remove(blocker);
}
