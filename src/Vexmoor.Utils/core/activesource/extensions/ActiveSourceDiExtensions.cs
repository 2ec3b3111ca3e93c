/*
 * Ties a handler taken from the container to an active source while a binding lives, through init
 * and dispose callbacks that share two captured locals.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.ActiveSource.Extensions;

public static class ActiveSourceDiExtensions
{
    /// <summary>Subscribes the container's callable to the instance's source at init, and unsubscribes it at dispose.</summary>
    public static IDiBindingActionBuilder<T> LinkSingleActiveSourceStateChange<T>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<T, ISingleActiveSource> getActiveSource, Func<IDiResolveContainer, Action<bool>> getChangedAction)
    {
        // Kept from init so that dispose removes the very delegate that was added, from the same
        // source; asking getChangedAction again could give another delegate.
        ISingleActiveSource? source = null;
        Action<bool>? changed = null;
        return actionBuilder
            .WhenInit((container, instance) =>
            {
                source = getActiveSource(instance);
                changed = getChangedAction(container);
                source.OnActiveChanged += changed;
            })
            .WhenDispose((_, _) =>
            {
                if (source is not null && changed is not null) source.OnActiveChanged -= changed;
            })
            .NonLazy();
    }
}
