using Varnix;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

public static class VarnixFeaturesDiExtensions
{
    /// <summary>
    /// Adds the bound feature to the running list, activates, initialises and runs it once when the container
    /// builds; tears it down, deactivates and removes it when the container is disposed.
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkFeatureToSystems<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : Feature
    {
        Systems? systems = null;
        return actionBuilder
            .WhenInit((container, feature) =>
            {
                systems = container.Resolve<Systems>();
                systems.Add(feature);
                systems.CommitChanges();
                feature.ActivateReactiveSystems();
                feature.Initialize();
                feature.Execute();
            })
            .WhenDispose((_, feature) =>
            {
                feature.TearDown();
                feature.DeactivateReactiveSystems();
                if (systems is null) return;
                systems.Remove(feature);
                systems.CommitChanges();
            })
            .NonLazy();
    }
}
