/*
 * Holds the raisable drag and scroll events, which the interactor exposes for listening.
 */
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Pointer;

namespace Vexmoor.Utils.Features.InputUi.Data;

public sealed class EventsData
{
    public readonly Event<DragInputData> DragEvent = new();
    public readonly Event<ScrollPointerEventData> ScrollEvent = new();
}
