/*
 * Turns raw drag and pointer events into begin, dragging and end events, one drag at a time.
 * Pointer down and up keep a count of fingers, and TrySetState lets a change through only if that
 * count and the current state allow it. FroceStopDragging skips the count check and ends a drag at
 * once, for a second finger or a focus change. The state is stored before its event is raised, so
 * handlers read the new State.
 */
using Platform.UI;
using Vexmoor.Utils.Delegates.Generics;
using Vexmoor.Utils.Pointer.Enums;

namespace Vexmoor.Utils.Pointer;

/// <summary>
/// A single-finger drag: a second finger down on the element ends it at once, and with
/// <see cref="_restartDraggingIfPossible"/> the next drag event of the remaining finger begins it again.
/// </summary>
public sealed class DragPointerCallbacks : FocusAwarePointerComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool _restartDraggingIfPossible = true;
    private int _touchCount;
    private DragPointerCallbacksEvents _state = DragPointerCallbacksEvents.End;

    public event GenericEvent<DragPointerCallbacks, PointerEventData>? OnBegin;
    public event GenericEvent<DragPointerCallbacks, PointerEventData>? OnDragging;
    public event GenericEvent<DragPointerCallbacks, PointerEventData>? OnEnd;

    public DragPointerCallbacksEvents State => _state;

    public void OnPointerDown(PointerEventData eventData)
    {
        _touchCount++;
        // Does nothing unless a drag is running, so two fingers without a drag raise no event.
        if (_touchCount >= 2) FroceStopDragging();
    }

    public void OnPointerUp(PointerEventData eventData) => _touchCount--;

    public void OnBeginDrag(PointerEventData eventData) => TrySetState(DragPointerCallbacksEvents.Begin, eventData);

    public void OnDrag(PointerEventData eventData)
    {
        // Has an effect only from End with at most one finger down. After a second finger ended
        // the drag, the count goes from 2 to 1 when one lifts, and the next drag event raises
        // OnBegin and then OnDragging.
        if (_restartDraggingIfPossible) TrySetState(DragPointerCallbacksEvents.Begin, eventData);
        TrySetState(DragPointerCallbacksEvents.Dragging, eventData);
    }

    public void OnEndDrag(PointerEventData eventData) => TrySetState(DragPointerCallbacksEvents.End, eventData);

    public override void OnApplicationFocus(bool hasFocus) => FroceStopDragging();

    internal void FroceStopDragging()
    {
        if (_state == DragPointerCallbacksEvents.End) return;
        _state = DragPointerCallbacksEvents.End;
        // No pointer event need be behind this end, so listeners get empty data and should not
        // read a position from it.
        OnEnd?.Invoke(this, EmptyPointerEventData());
    }

    internal void TrySetState(DragPointerCallbacksEvents state, PointerEventData eventData)
    {
        switch (state)
        {
            case DragPointerCallbacksEvents.Begin when _touchCount <= 1 && _state == DragPointerCallbacksEvents.End:
                _state = state;
                OnBegin?.Invoke(this, eventData);
                break;
            // The or joins the two states only, so the finger count applies to both.
            case DragPointerCallbacksEvents.Dragging when _touchCount <= 1 && _state is DragPointerCallbacksEvents.Begin or DragPointerCallbacksEvents.Dragging:
                _state = state;
                OnDragging?.Invoke(this, eventData);
                break;
            // Needs the finger count back at 0, so the pointer up must be counted before the end
            // of the drag arrives. After a forced stop the state is already End, and OnEnd is not
            // raised twice.
            case DragPointerCallbacksEvents.End when _touchCount <= 0 && _state == DragPointerCallbacksEvents.Dragging:
                _state = state;
                OnEnd?.Invoke(this, eventData);
                break;
        }
    }
}
