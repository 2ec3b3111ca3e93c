/*
 * An input source without input, for callers that need a non-null interactor.
 */
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Features.InputUi.Data;
using Vexmoor.Utils.Pointer;

namespace Vexmoor.Utils.Features.InputUi.Interactors;

public sealed class NopDragAndScrollInputUiInteractor : IDragAndScrollInputUiInteractor
{
    public static readonly NopDragAndScrollInputUiInteractor Instance = new();

    private NopDragAndScrollInputUiInteractor()
    {
    }

    /// <summary>
    /// Returns a shared no-op event and not null, so callers can subscribe without a check.
    /// </summary>
    public IListenEvent<DragInputData> DragEvent => NopEvent<DragInputData>.Instance;
    public IListenEvent<ScrollPointerEventData> ScrollEvent => NopEvent<ScrollPointerEventData>.Instance;
}
