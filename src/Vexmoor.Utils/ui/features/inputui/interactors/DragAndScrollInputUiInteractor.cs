/*
 * Publishes the events of EventsData under listening interfaces; they are the same objects, so
 * whatever is raised there reaches subscribers here.
 */
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Features.InputUi.Data;
using Vexmoor.Utils.Pointer;

namespace Vexmoor.Utils.Features.InputUi.Interactors;

public sealed class DragAndScrollInputUiInteractor(EventsData eventsData) : IDragAndScrollInputUiInteractor
{
    public IListenEvent<DragInputData> DragEvent { get; } = eventsData.DragEvent;
    public IListenEvent<ScrollPointerEventData> ScrollEvent { get; } = eventsData.ScrollEvent;
}
