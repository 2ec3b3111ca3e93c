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
