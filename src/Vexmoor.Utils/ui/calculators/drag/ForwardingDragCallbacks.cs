using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Calculators.Drag;

/// <summary>Passes each drag on to <see cref="ForwardObject"/> first (when it handles that kind of drag), then raises its own.</summary>
public sealed class ForwardingDragCallbacks : DragCallbacks
{
    public SceneComponent? ForwardObject;

    protected override void DoBegindDrag(PointerEventData eventData)
    {
        (ForwardObject as IBeginDragHandler)?.OnBeginDrag(eventData);
        base.DoBegindDrag(eventData);
    }

    protected override void DoDrag(PointerEventData eventData)
    {
        (ForwardObject as IDragHandler)?.OnDrag(eventData);
        base.DoDrag(eventData);
    }

    protected override void DoEndDrag(PointerEventData eventData)
    {
        (ForwardObject as IEndDragHandler)?.OnEndDrag(eventData);
        base.DoEndDrag(eventData);
    }
}
