using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Coins;

public static class CoinsServiceDiContainerExtensions
{
    /// <summary>
    /// Subscribes the listener made from the bound instance to the container's coin service while the binding lives;
    /// the binding becomes non-lazy, and a container without a coin service fails at initialisation.
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkToCoinsServiceChanged<T>(this IDiBindingActionBuilder<T> actionBuilder, Func<T, Action<int>> func)
    {
        Action<int>? listener = null;
        return actionBuilder
            .WhenInit((container, instance) =>
            {
                listener = func(instance);
                container.Resolve<ICoinsService>().OnCoinAmountChanged.AddListener(listener);
            })
            .WhenDispose((container, _) =>
            {
                if (listener is not null) container.Resolve<ICoinsService>().OnCoinAmountChanged.RemoveListener(listener);
            })
            .NonLazy();
    }
}
