/*
 * Joins resolving and declaring in one object, so code holding a child can add bindings and
 * callbacks to it and later resolve from it. The Install forms and callbacks return an
 * IDiContainerBuilder rather than the child, so a chained call continues on a builder and the
 * child reference must be kept for resolving.
 */
using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>A container built with its parent's and falling back to it; its declarations go to a builder of its own.</summary>
public interface IDiChildContainer : IDiResolveContainer
{
    IDiBindingBuilder<T> Bind<T>();
    IDiBindingBuilder<TConcrete> Bind<TInterface, TConcrete>() where TConcrete : TInterface;
    IDiContainerBuilder Bind<T>(BindingBuilderDelegate<T> bindingBuilderDelegate);
    IDiContainerBuilder Bind(IDiContainer[] containers);
    IDiContainerBuilder Bind(IReadOnlyList<IDiContainer> containers);
    /// <summary>
    /// Installers come as an array or a list here; a lazy sequence has to be turned into one first,
    /// which IDiContainerBuilder does not require.
    /// </summary>
    IDiContainerBuilder Bind(IInstaller[] installers);
    IDiContainerBuilder Bind(IReadOnlyList<IInstaller> installers);
    IDiContainerBuilder Bind(Action<IDiContainerBuilder> action);
    IDiContainerBuilder Install(IDiContainer[] containers);
    IDiContainerBuilder Install(IReadOnlyList<IDiContainer> containers);
    IDiContainerBuilder Install(IInstaller[] installers);
    IDiContainerBuilder Install(IReadOnlyList<IInstaller> installers);
    IDiContainerBuilder Install(Action<IDiContainerBuilder> action);
    IDiContainerBuilder WhenInit(Action action);
    IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action);
    IDiContainerBuilder WhenDispose(Action action);
    IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action);
}
