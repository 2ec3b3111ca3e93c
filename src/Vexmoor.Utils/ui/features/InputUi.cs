/*
 * Turns the pointer callbacks of a UI area into two events that other code can listen to. The
 * installer hooks the drag and scroll callbacks to EventsData, where begin, dragging and end merge
 * into a single drag event tagged with its phase. The interactor exposes those same event objects
 * through a listening interface, so consumers subscribe there while raising stays with the linked
 * callbacks.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Features.InputUi.Data;
using Vexmoor.Utils.Features.InputUi.Enums;
using Vexmoor.Utils.Features.InputUi.Interactors;
using Vexmoor.Utils.Pointer;
using Vexmoor.Utils.Pointer.Extensions;

namespace Vexmoor.Utils.Features.InputUi.Enums
{
    public enum DragType
    {
        Start = 0,
        Update = 1,
        End = 2,
    }
}

namespace Vexmoor.Utils.Features.InputUi.Data
{
    /// <summary>
    /// Start has the value 0, so default(DragInputData) reads as a drag start at (0, 0).
    /// </summary>
    public readonly struct DragInputData(DragType dragType, Vector2 position)
    {
        public DragType DragType { get; } = dragType;
        public Vector2 Position { get; } = position;
    }

    public sealed class EventsData
    {
        public readonly Event<DragInputData> DragEvent = new();
        public readonly Event<ScrollPointerEventData> ScrollEvent = new();
    }
}

namespace Vexmoor.Utils.Features.InputUi.Interactors
{
    public interface IDragAndScrollInputUiInteractor
    {
        IListenEvent<DragInputData> DragEvent { get; }
        IListenEvent<ScrollPointerEventData> ScrollEvent { get; }
    }

    public sealed class DragAndScrollInputUiInteractor(EventsData eventsData) : IDragAndScrollInputUiInteractor
    {
        /// <summary>
        /// Keeps the reference taken at construction, so listeners added here are the ones reached
        /// when EventsData raises.
        /// </summary>
        public IListenEvent<DragInputData> DragEvent { get; } = eventsData.DragEvent;
        public IListenEvent<ScrollPointerEventData> ScrollEvent { get; } = eventsData.ScrollEvent;
    }

    public sealed class NopDragAndScrollInputUiInteractor : IDragAndScrollInputUiInteractor
    {
        public static readonly NopDragAndScrollInputUiInteractor Instance = new();

        private NopDragAndScrollInputUiInteractor()
        {
        }

        /// <summary>
        /// Returns a shared no-op event rather than null, so callers can subscribe without a check.
        /// </summary>
        public IListenEvent<DragInputData> DragEvent => NopEvent<DragInputData>.Instance;
        public IListenEvent<ScrollPointerEventData> ScrollEvent => NopEvent<ScrollPointerEventData>.Instance;
    }
}

namespace Vexmoor.Utils.Features.InputUi.Installers
{
    /// <summary>The drags and scrolls (wheel or pinch) of one UI area as two plain events behind one facade.</summary>
    public sealed class DragAndScrollInputUiInstaller : SceneComponent, IInstaller
    {
        public DragPointerCallbacks _dragPointerCallbacks = null!;
        public ScrollPointerCallbacks _scrollPointerCallbacks = null!;

        public void Install(IDiContainerBuilder containerBuilder)
        {
            // Each link takes a function from the data to a handler: the outer lambda receives the
            // EventsData instance, the inner one the pointer event. A drag that begins at (10, 20)
            // raises Start with (10, 20), further movement raises Update, and its end raises End.
            // Scroll data is passed on unchanged.
            containerBuilder.Bind<EventsData>().FromNew()
                .LinkDragPointerCallbacksOnBegin(_dragPointerCallbacks, data => e => data.DragEvent.Raise(new DragInputData(DragType.Start, e.Position)))
                .LinkDragPointerCallbacksOnDragging(_dragPointerCallbacks, data => e => data.DragEvent.Raise(new DragInputData(DragType.Update, e.Position)))
                .LinkDragPointerCallbacksOnEnd(_dragPointerCallbacks, data => e => data.DragEvent.Raise(new DragInputData(DragType.End, e.Position)))
                .LinkScrollPointerCallbacksOnScrolling(_scrollPointerCallbacks, data => data.ScrollEvent.Raise);
            containerBuilder.Bind<IDragAndScrollInputUiInteractor>().FromFunction(c => (IDragAndScrollInputUiInteractor)new DragAndScrollInputUiInteractor(c.Resolve<EventsData>()));
        }
    }
}
