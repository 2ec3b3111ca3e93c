
/*
 * Names the three phases of a drag, from start to finish.
 */
namespace Vexmoor.Utils.Pointer.Enums;

public enum DragPointerCallbacksEvents
{
    Begin = 0,
    Dragging = 1,
    End = 2,
}
