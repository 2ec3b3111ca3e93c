/*
 * Ties a view's place in the stack to its life in the container, so that binding code need not
 * call Register or Unregister itself. The overload without a layer forwards with
 * UiFrameLayer.Default.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.ViewStack.Services;

namespace Vexmoor.Utils.UiViewStack.Extensions;

public static class UiViewStackServiceDiExtensions
{
    public static IDiBindingActionBuilder<T> LinkToUiViewStackService<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : IViewStackEntry =>
        actionBuilder.LinkToUiViewStackService(UiFrameLayer.Default);

    /// <summary>Registers the bound entry with the view stack when it is made and unregisters it when disposed.</summary>
    public static IDiBindingActionBuilder<T> LinkToUiViewStackService<T>(this IDiBindingActionBuilder<T> actionBuilder, UiFrameLayer layer)
        where T : IViewStackEntry
    {
        // The service is resolved inside the callback, when the entry is initialised, not while
        // the binding is being declared.
        actionBuilder.WhenInit((container, instance) => container.Resolve<IUiViewStackService>().Register(layer, instance));
        actionBuilder.WhenDispose((container, instance) => container.Resolve<IUiViewStackService>().Unregister(instance));
        // An entry made only on demand would stay unregistered until something asked for it, and a
        // Show before then would only log an error.
        return actionBuilder.NonLazy();
    }
}
