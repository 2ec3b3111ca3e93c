using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>Takes bindings, installers and init and dispose callbacks (a builder's own, or a child container's).</summary>
public interface IDiBindingTarget
{
    IDiBindingBuilder<T> Bind<T>();
    IDiBindingBuilder<TConcrete> Bind<TInterface, TConcrete>() where TConcrete : TInterface;
    IDiContainerBuilder Bind<T>(BindingBuilderDelegate<T> bindingBuilderDelegate);
    IDiContainerBuilder Install(IReadOnlyList<IDiContainer> containers);
    IDiContainerBuilder Install(IEnumerable<IInstaller> installers);
    IDiContainerBuilder Install(Action<IDiContainerBuilder> action);
    IDiContainerBuilder WhenInit(Action action);
    IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action);
    IDiContainerBuilder WhenDispose(Action action);
    IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action);
}
