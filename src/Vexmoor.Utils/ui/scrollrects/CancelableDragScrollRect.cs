using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.ScrollRects;

/// <summary>
/// A scroll rect whose running drag can be cancelled: the drag ends, further movement of the same touch does not
/// scroll, and the release of the touch restores dragging and interactivity. It drives the engine's
/// <see cref="ScrollRect"/> on the same object.
/// </summary>
public sealed class CancelableDragScrollRect : SceneComponent, IFrameUpdatable
{
    private bool _dragCanceled;

    public bool DragCanceled => _dragCanceled;

    private ScrollRect ScrollRect => SceneObject.GetOrAddComponent<ScrollRect>();

    public void CancelDrag()
    {
        if (_dragCanceled) return;
        _dragCanceled = true;
        SceneObject.SetInteractable(false);
        ScrollRect.AcceptsDrag = false;
        ((IEndDragHandler)ScrollRect).OnEndDrag(new PointerEventData());
    }

    public void ResetDrag()
    {
        _dragCanceled = false;
        ScrollRect.AcceptsDrag = true;
        SceneObject.SetInteractable(true);
    }

    internal void ResumeDrag()
    {
        if (_dragCanceled) ResetDrag();
    }

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (GameHost.Current?.Input.PointerReleased == true) ResumeDrag();
    }
}
