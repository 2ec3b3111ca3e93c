/*
 * Collects bindings in a builder of its own and turns them into a container when the parent is
 * built. DiContainerBuilder.Child hooks WhenParentContainerBuild and Dispose into the parent's
 * callbacks, so the child follows the parent's life. Registration calls are forwarded to the inner
 * builder, and the parent does not see those bindings. Resolving looks in the child first and then
 * in the parent, and is possible only after the parent's build has reached this child.
 */
using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>A second builder whose container is built with its parent's and falls back to it.</summary>
public class DiChildContainer : IDiChildContainer, IDisposable
{
    private readonly DiContainerBuilder _childBuilder = new();
    /// <summary>
    /// Null until the parent's build callback runs; Built guards the reads made for resolving.
    /// </summary>
    private IDiContainer? _childContainer;

    public virtual IDiBindingBuilder<T> Bind<T>() => _childBuilder.Bind<T>();
    public virtual IDiBindingBuilder<TConcrete> Bind<TInterface, TConcrete>() where TConcrete : TInterface => _childBuilder.Bind<TInterface, TConcrete>();
    /// <summary>
    /// Returns the inner builder, not this object, so chained calls still register in the child.
    /// </summary>
    public virtual IDiContainerBuilder Bind<T>(BindingBuilderDelegate<T> bindingBuilderDelegate) => _childBuilder.Bind(bindingBuilderDelegate);
    public virtual IDiContainerBuilder Bind(IDiContainer[] containers) => _childBuilder.Install(containers);
    public virtual IDiContainerBuilder Bind(IReadOnlyList<IDiContainer> containers) => _childBuilder.Install(containers);
    public virtual IDiContainerBuilder Bind(IInstaller[] installers) => _childBuilder.Install(installers);
    public virtual IDiContainerBuilder Bind(IReadOnlyList<IInstaller> installers) => _childBuilder.Install(installers);
    public virtual IDiContainerBuilder Bind(Action<IDiContainerBuilder> action) => _childBuilder.Install(action);
    public virtual IDiContainerBuilder Install(IDiContainer[] containers) => _childBuilder.Install(containers);
    public virtual IDiContainerBuilder Install(IReadOnlyList<IDiContainer> containers) => _childBuilder.Install(containers);
    public virtual IDiContainerBuilder Install(IInstaller[] installers) => _childBuilder.Install(installers);
    public virtual IDiContainerBuilder Install(IReadOnlyList<IInstaller> installers) => _childBuilder.Install(installers);
    public virtual IDiContainerBuilder Install(Action<IDiContainerBuilder> action) => _childBuilder.Install(action);
    public virtual IDiContainerBuilder WhenInit(Action action) => _childBuilder.WhenInit(action);
    public virtual IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action) => _childBuilder.WhenInit(action);
    public virtual IDiContainerBuilder WhenDispose(Action action) => _childBuilder.WhenDispose(action);
    public virtual IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action) => _childBuilder.WhenDispose(action);

    public IDiContainerBuilder Bind(IEnumerable<IInstaller> installers) => _childBuilder.Install(installers);

    public virtual T Resolve<T>() => Built<T>().Resolve<T>();

    /// <summary>
    /// False means that neither child nor parent has the type; before the parent is built this
    /// throws instead.
    /// </summary>
    public virtual bool TryResolve<T>(out T value) => Built<T>().TryResolve(out value);

    /// <summary>Builds the child's container with the parent as its only extra container.</summary>
    public void WhenParentContainerBuild(IDiContainer parentContainer) => _childContainer = _childBuilder.Build(parentContainer);

    public virtual void Dispose()
    {
        // Does nothing if the parent was never built. When the parent is disposed, this runs from
        // its dispose callbacks, after the dispose actions of its own bindings.
        _childContainer?.Dispose();
        GC.SuppressFinalize(this);
    }

    private IDiContainer Built<T>() =>
        _childContainer ?? throw new InvalidOperationException($"Tried to resolve {typeof(T).Name} before parent container was built");
}
