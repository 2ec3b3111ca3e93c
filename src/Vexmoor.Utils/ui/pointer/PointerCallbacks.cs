/*
 * Turns raw pointer events into enter, exit, down, up and click events for one element. Each
 * handler asks TrySetPressState or TrySetPositionState for a new state, and these raise an event
 * only on a real change, so repeated input is silent. Press and position are kept apart, but a
 * release also sets the position to Out, and an exit may also end the press. Clicks pass straight
 * through without touching either state.
 */
using Platform.UI;
using Vexmoor.Utils.Delegates.Generics;
using Vexmoor.Utils.Pointer.Enums;

namespace Vexmoor.Utils.Pointer;

/// <summary>
/// Press and hover of one UI element as two small state machines: every change is stored before its event is
/// raised, and a release always also counts as leaving the element.
/// </summary>
public sealed class PointerCallbacks : FocusAwarePointerComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// When on, leaving the element ends the press, which also cancels a long press waiting on
    /// OnUp; when off, the press lasts until the pointer is released or the focus changes.
    /// </summary>
    public bool _triggerPointerUpOnPointerExit = true;

    public PointerCallbacksPressState PressState { get; private set; } = PointerCallbacksPressState.Up;

    public PointerCallbacksPositionState PositionState { get; private set; } = PointerCallbacksPositionState.Out;

    public event GenericEvent<PointerCallbacks, PointerEventData>? OnEnter;
    public event GenericEvent<PointerCallbacks, PointerEventData>? OnExit;
    public event GenericEvent<PointerCallbacks, PointerEventData>? OnDown;
    public event GenericEvent<PointerCallbacks, PointerEventData>? OnUp;
    public event GenericEvent<PointerCallbacks, PointerEventData>? OnClick;

    public void OnPointerDown(PointerEventData eventData) => TrySetPressState(PointerCallbacksPressState.Down, eventData);

    public void OnPointerUp(PointerEventData eventData)
    {
        TrySetPressState(PointerCallbacksPressState.Up, eventData);
        // OnUp comes before OnExit here. An exit event arriving later finds the position already
        // Out and raises nothing, and OnEnter needs a new enter event.
        TrySetPositionState(PointerCallbacksPositionState.Out, eventData);
    }

    public void OnPointerEnter(PointerEventData eventData) => TrySetPositionState(PointerCallbacksPositionState.In, eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        // The order is the reverse of a release: listeners hear OnExit first and then OnUp.
        TrySetPositionState(PointerCallbacksPositionState.Out, eventData);
        if (_triggerPointerUpOnPointerExit) TrySetPressState(PointerCallbacksPressState.Up, eventData);
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(this, eventData);

    public override void OnApplicationFocus(bool hasFocus)
    {
        // Ends a held press and a hover on both gain and loss of focus, with empty event data. An
        // element already Up and Out raises nothing.
        TrySetPressState(PointerCallbacksPressState.Up, EmptyPointerEventData());
        TrySetPositionState(PointerCallbacksPositionState.Out, EmptyPointerEventData());
    }

    internal void TrySetPressState(PointerCallbacksPressState state, PointerEventData eventData)
    {
        if (PressState == state) return;
        // Stored first, so a handler that reads PressState sees the new value, and one that asks
        // for the same state again ends at the check above.
        PressState = state;
        (state == PointerCallbacksPressState.Down ? OnDown : OnUp)?.Invoke(this, eventData);
    }

    internal void TrySetPositionState(PointerCallbacksPositionState state, PointerEventData eventData)
    {
        // Entering twice raises OnEnter once, and an exit without an enter raises nothing, since
        // the position starts as Out.
        if (PositionState == state) return;
        PositionState = state;
        (state == PointerCallbacksPositionState.In ? OnEnter : OnExit)?.Invoke(this, eventData);
    }
}
