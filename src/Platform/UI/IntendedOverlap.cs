using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Marks a UI object that is meant to lie over its siblings (a badge on a card's corner, a counter on a bar): the
/// layout check lets it overlap them. Say why in <see cref="Reason"/>, so a reader of the template knows it is meant.
/// </summary>
public sealed class IntendedOverlap : SceneComponent
{
    public string Reason { get; set; } = string.Empty;
}

public static class IntendedOverlapExtensions
{
    /// <summary>Marks <paramref name="obj"/> as meant to overlap its siblings, for <paramref name="reason"/>; returns it.</summary>
    public static SceneObject OverlapsSiblings(this SceneObject obj, string reason)
    {
        obj.GetOrAddComponent<IntendedOverlap>().Reason = reason;
        return obj;
    }
}
