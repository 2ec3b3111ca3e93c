using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>Takes bindings, installers and init and dispose callbacks (a builder's own, or a child container's).</summary>
public interface IDiBindingTarget
{
    IDiBindingBuilder<T> Bind<T>();
    IDiBindingBuilder<TConcrete> Bind<TInterface, TConcrete>() where TConcrete : TInterface;
    IDiContainerBuilder Bind<T>(BindingBuilderDelegate<T> bindingBuilderDelegate);
    // Each Bind of containers, installers or a callback is a synonym of the Install with the same argument.
    IDiContainerBuilder Bind(IDiContainer[] containers);
    IDiContainerBuilder Bind(IReadOnlyList<IDiContainer> containers);
    IDiContainerBuilder Bind(IEnumerable<IInstaller> installers);
    IDiContainerBuilder Bind(IInstaller[] installers);
    IDiContainerBuilder Bind(IReadOnlyList<IInstaller> installers);
    IDiContainerBuilder Bind(Action<IDiContainerBuilder> action);
    IDiContainerBuilder Install(IDiContainer[] containers);
    IDiContainerBuilder Install(IReadOnlyList<IDiContainer> containers);
    IDiContainerBuilder Install(IEnumerable<IInstaller> installers);
    IDiContainerBuilder Install(IInstaller[] installers);
    IDiContainerBuilder Install(IReadOnlyList<IInstaller> installers);
    IDiContainerBuilder Install(Action<IDiContainerBuilder> action);
    IDiContainerBuilder WhenInit(Action action);
    IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action);
    IDiContainerBuilder WhenDispose(Action action);
    IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action);
}
