using Platform.Scene;

namespace Platform.UI;

public static class IntendedOverlapExtensions
{
    /// <summary>Marks <paramref name="obj"/> as meant to overlap its siblings, for <paramref name="reason"/>; returns it.</summary>
    public static SceneObject OverlapsSiblings(this SceneObject obj, string reason)
    {
        obj.GetOrAddComponent<IntendedOverlap>().Reason = reason;
        return obj;
    }
}
