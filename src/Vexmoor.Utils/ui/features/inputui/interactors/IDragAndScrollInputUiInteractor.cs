/*
 * Offers drags and scrolls for listening; raising them is left to whoever holds the underlying
 * events.
 */
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Features.InputUi.Data;
using Vexmoor.Utils.Pointer;

namespace Vexmoor.Utils.Features.InputUi.Interactors;

public interface IDragAndScrollInputUiInteractor
{
    IListenEvent<DragInputData> DragEvent { get; }
    IListenEvent<ScrollPointerEventData> ScrollEvent { get; }
}
