using Kestrow;
using Varnix;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

public static class VarnixSystemsDiExtensions
{
    /// <summary>Binds <see cref="Systems"/> to the list that runs in the view-barrier slot of the root systems.</summary>
    public static IDiBindingActionBuilder<Systems> BindVarnixSystems(this IDiContainerBuilder builder) =>
        builder.Bind<Systems>().FromInstance(Contexts.sharedInstance.app.appSystemsViewBarrier.Value);

    /// <summary>Adds the bound system to the running list when the container builds, and removes it when it is disposed.</summary>
    public static IDiBindingActionBuilder<T> LinkExecuteSystemToSystems<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : ISystem
    {
        Systems? systems = null;
        return actionBuilder
            .WhenInit((container, system) =>
            {
                systems = container.Resolve<Systems>();
                systems.Add(system);
                systems.CommitChanges();
            })
            .WhenDispose((_, system) =>
            {
                if (systems is null) return;
                systems.Remove(system);
                systems.CommitChanges();
            })
            .NonLazy();
    }
}
