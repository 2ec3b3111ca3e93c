
namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// The phase gates of the rules: each phase has a set of blockers on the meta context and runs only while it is
/// empty. Adding or removing a blocker replaces the set's component with the same set, but only when the set
/// changed, so that a phase is woken exactly when its last blocker leaves.
/// </summary>
public static class BlockerSets
{
    /// <summary>Adds <paramref name="blocker"/>; true when it was not in the set (and the set was replaced).</summary>
    public static bool Add(HashSet<object> set, object blocker, Action<HashSet<object>> replace)
    {
        if (!set.Add(blocker)) return false;
        replace(set);
        return true;
    }

    /// <summary>Removes <paramref name="blocker"/>; true when it was in the set (and the set was replaced).</summary>
    public static bool Remove(HashSet<object> set, object blocker, Action<HashSet<object>> replace)
    {
        if (!set.Remove(blocker)) return false;
        replace(set);
        return true;
    }
}
