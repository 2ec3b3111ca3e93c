/*
 * Gathers what a container will hold before it exists: installers receive this builder and declare
 * bindings on it, and a Build call then turns the declarations into a container. Settings are
 * values passed between installers by type, apart from the bindings. Declaring calls return a
 * builder so that they can be chained up to Build.
 */
using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>Collects bindings, settings and callbacks, and builds containers over them.</summary>
public interface IDiContainerBuilder
{
    void AddSettings<T>(T settings);
    T GetSettings<T>();
    bool TryGetSettings<T>(out T settings);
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
    /// <summary>
    /// Lets an installer see whether a type is already bound and adjust that binding, so the answer
    /// depends on the order in which installers run.
    /// </summary>
    bool TryGetBinding<T>(out IDiBindingActionBuilder<T> diBindingActionBuilder);
    /// <summary>
    /// The callback receives the whole container, including its bindings and disposal, whereas the
    /// WhenInit callbacks get at most the resolving side.
    /// </summary>
    IDiContainerBuilder WhenBuild(Action<IDiContainer> action);
    IDiContainerBuilder WhenInit(Action action);
    IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action);
    IDiContainerBuilder WhenDispose(Action action);
    IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action);
    IDiChildContainer Child();
    IDiContainer Build();
    IDiContainer Build(IDiContainer parentContainer);
    /// <summary>
    /// The extra containers are also searched when TryResolve looks for a type.
    /// </summary>
    IDiContainer Build(IReadOnlyList<IDiContainer> extraContainers);
}
