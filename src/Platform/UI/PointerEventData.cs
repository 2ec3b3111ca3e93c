using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The pointer as the event system delivers it. Positions are screen pixels with the origin at the
/// bottom-left and y up, like UI rectangles and <see cref="World.Camera.ScreenPointToRay"/>.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>What the pointer is over this frame (the top-most object that takes input), or none.</summary>
    public PointerHit? Hit { get; internal set; }

    /// <summary>The hit when the pointer went down.</summary>
    public PointerHit? PressHit { get; internal set; }

    /// <summary>The object that received the pointer-down (or would take the click).</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that receives the drag events.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel notches of a scroll event, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The event system that sends this pointer (where a clicked input field takes the focus).</summary>
    public UiEventSystem? EventSystem { get; internal set; }

    /// <summary>A release still counts as a click (no drag began since the press).</summary>
    public bool EligibleForClick { get; internal set; }
}
