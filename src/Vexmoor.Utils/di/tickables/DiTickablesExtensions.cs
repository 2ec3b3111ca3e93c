/*
 * Ties an instance's ticking to its binding: init registers it with the tickables service, and
 * dispose removes it under the same tick type.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Tickables;

public static class DiTickablesExtensions
{
    public static IDiBindingActionBuilder<T> LinkToTickablesService<T>(this IDiBindingActionBuilder<T> actionBuilder,
        TickType tickType = TickType.Update) where T : ITickable =>
        actionBuilder
            .WhenInit((container, instance) => container.Resolve<ITickablesService>().Add(instance, tickType))
            .WhenDispose((container, instance) => container.Resolve<ITickablesService>().RemoveNow(instance, tickType))
            .NonLazy();

    /// <summary>
    /// For types that are not ITickable themselves: func is called once at init to get the action,
    /// which is then run at every tick.
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkToTickablesService<T>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<T, Action> func, TickType tickType = TickType.Update)
    {
        // Shared by both callbacks, because removal finds only the very object that was added; a
        // new wrapper around the same action would not match.
        CallbackTickable? wrapper = null;
        return actionBuilder
            .WhenInit((container, instance) =>
            {
                wrapper = new CallbackTickable(func(instance));
                container.Resolve<ITickablesService>().Add(wrapper, tickType);
            })
            .WhenDispose((container, _) =>
            {
                // Stays null if dispose comes without init, and then there is nothing to remove.
                if (wrapper is not null) container.Resolve<ITickablesService>().RemoveNow(wrapper, tickType);
            })
            .NonLazy();
    }
}
