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

/// <summary>
/// The top-most object under the pointer. For UI hits <see cref="Camera"/> is none; for world hits it is the
/// camera whose ray found the object, <see cref="Distance"/> the distance along that ray and
/// <see cref="WorldPoint"/> the point hit.
/// </summary>
public sealed record PointerHit(SceneObject Target, World.Camera? Camera = null, float Distance = 0, Vector3 WorldPoint = default);

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Press and release over the same object, with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>The pressed pointer came over the object (the first object up the hierarchy with the handler).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>The pressed pointer left the object, or was lifted over it (a touch leaves when it ends).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>The object became the event system's selected object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>The object stopped being the selected object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>The mouse wheel turned over the object; <see cref="PointerEventData.ScrollDelta"/> says how far.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Finds what lies under a screen point; the event system asks its raycasters front to back.</summary>
public interface IPointerRaycaster
{
    /// <summary>The top-most hit of this raycaster at <paramref name="screenPoint"/> (pixels, origin bottom-left), or none.</summary>
    PointerHit? Raycast(Vector2 screenPoint);
}
