/*
 * Turns pointer callbacks into the feature's own events. The callbacks are linked to EventsData
 * and raise its events, which the interactor publishes for listening, so input flows from the
 * callbacks through EventsData to the subscribers.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.InputUi.Data;
using Vexmoor.Utils.Features.InputUi.Enums;
using Vexmoor.Utils.Features.InputUi.Interactors;
using Vexmoor.Utils.Pointer;
using Vexmoor.Utils.Pointer.Extensions;

namespace Vexmoor.Utils.Features.InputUi.Installers;

/// <summary>The drags and scrolls (wheel or pinch) of one UI area as two plain events behind one facade.</summary>
public sealed class DragAndScrollInputUiInstaller : SceneComponent, IInstaller
{
    public DragPointerCallbacks _dragPointerCallbacks = null!;
    public ScrollPointerCallbacks _scrollPointerCallbacks = null!;

    public void Install(IDiContainerBuilder containerBuilder)
    {
        // Three drag callbacks feed one event and DragType tells them apart: a drag begun at (10,
        // 20) arrives as Start with that position. Scroll data is passed on whole.
        containerBuilder.Bind<EventsData>().FromNew()
            .LinkDragPointerCallbacksOnBegin(_dragPointerCallbacks, data => e => data.DragEvent.Raise(new DragInputData(DragType.Start, e.Position)))
            .LinkDragPointerCallbacksOnDragging(_dragPointerCallbacks, data => e => data.DragEvent.Raise(new DragInputData(DragType.Update, e.Position)))
            .LinkDragPointerCallbacksOnEnd(_dragPointerCallbacks, data => e => data.DragEvent.Raise(new DragInputData(DragType.End, e.Position)))
            .LinkScrollPointerCallbacksOnScrolling(_scrollPointerCallbacks, data => data.ScrollEvent.Raise);
        // This must be the EventsData the callbacks raise, or subscribers would hear nothing.
        containerBuilder.Bind<IDragAndScrollInputUiInteractor>().FromFunction(c => (IDragAndScrollInputUiInteractor)new DragAndScrollInputUiInteractor(c.Resolve<EventsData>()));
    }
}
