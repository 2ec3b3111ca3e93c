/*
 * Gathers registrations keyed by type and builds containers that read them live. Bind returns a
 * DiBindingBuilder, whose source methods call back into AddBinding; the Install overloads run
 * installers or copy bindings from finished containers into the same map. Build creates the
 * container, runs the build callbacks, and only then lets the container run its init callbacks and
 * make its non-lazy objects. Containers built from one builder share its binding objects, and so
 * the values made by them.
 */
using Vexmoor.Utils.Di.Installers;

namespace Vexmoor.Utils.Di.Container;

/// <summary>Collects bindings, typed settings and callbacks; each <see cref="Build()"/> makes a container over them.</summary>
public class DiContainerBuilder : IDiContainerBuilder
{
    /// <summary>
    /// Insertion order matters: non-lazy objects are made, and bindings disposed, in this order.
    /// </summary>
    private readonly OrderedDictionary<Type, IDiBinding> _bindings = [];
    private readonly Dictionary<Type, object?> _settings = [];
    /// <summary>
    /// Run on each Build with the new container, before its init callbacks.
    /// </summary>
    private readonly List<Action<IDiContainer>> _whenBuild = [];
    private readonly List<Action<IDiResolveContainer>> _whenInit = [];
    private readonly List<Action<IDiResolveContainer>> _whenDispose = [];

    /// <summary>Registers a binding; a type is bound at most once per builder.</summary>
    public void AddBinding(IDiBinding binding)
    {
        if (!_bindings.TryAdd(binding.IdentifierType, binding))
            throw new InvalidOperationException($"Container builder already has a binding of type {binding.IdentifierType.Name} registered");
    }

    public void AddSettings<T>(T settings)
    {
        if (!_settings.TryAdd(typeof(T), settings))
            throw new InvalidOperationException($"Settings of type {typeof(T).FullName} are already added and can't be added again");
        // Also binds the settings as an instance, so they can be resolved from the container as
        // well as read here during installation. FromInstance refuses null, and AddBinding refuses
        // a type that is already bound.
        Bind<T>().FromInstance(settings);
    }

    public T GetSettings<T>() =>
        TryGetSettings<T>(out var settings) ? settings : throw new InvalidOperationException($"There are no settings of type {typeof(T).FullName} available");

    public bool TryGetSettings<T>(out T settings)
    {
        var found = _settings.TryGetValue(typeof(T), out var value);
        settings = found ? (T)value! : default!;
        return found;
    }

    public IDiBindingBuilder<T> Bind<T>() => new DiBindingBuilder<T>(this, typeof(T));

    /// <summary>
    /// Registers under TInterface alone. After binding Foo under IFoo, resolving IFoo finds it,
    /// while resolving Foo needs a binding of its own.
    /// </summary>
    public IDiBindingBuilder<TConcrete> Bind<TInterface, TConcrete>() where TConcrete : TInterface
    {
        if (!typeof(TInterface).IsAssignableFrom(typeof(TConcrete)))
            throw new InvalidOperationException($"Binding with interface type {typeof(TInterface).Name} is not assignable to concrete type {typeof(TConcrete).Name}");
        return new DiBindingBuilder<TConcrete>(this, typeof(TInterface));
    }

    public IDiContainerBuilder Bind<T>(BindingBuilderDelegate<T> bindingBuilderDelegate)
    {
        // Nothing is registered unless the delegate calls one of the From methods.
        bindingBuilderDelegate(Bind<T>());
        return this;
    }

    public IDiContainerBuilder Bind(IDiContainer[] containers) => Install(containers);
    public IDiContainerBuilder Bind(IReadOnlyList<IDiContainer> containers) => Install(containers);
    public IDiContainerBuilder Bind(IEnumerable<IInstaller> installers) => Install(installers);
    public IDiContainerBuilder Bind(IInstaller[] installers) => Install(installers);
    public IDiContainerBuilder Bind(IReadOnlyList<IInstaller> installers) => Install(installers);
    public IDiContainerBuilder Bind(Action<IDiContainerBuilder> action) => Install(action);
    /// <summary>
    /// The cast picks the list overload; without it the call would choose this array overload again
    /// and never end.
    /// </summary>
    public IDiContainerBuilder Install(IDiContainer[] containers) => Install((IReadOnlyList<IDiContainer>)containers);
    public IDiContainerBuilder Install(IInstaller[] installers) => Install((IEnumerable<IInstaller>)installers);
    public IDiContainerBuilder Install(IReadOnlyList<IInstaller> installers) => Install((IEnumerable<IInstaller>)installers);

    /// <summary>Takes over every binding of the containers (the same binding objects, so the objects are shared).</summary>
    public IDiContainerBuilder Install(IReadOnlyList<IDiContainer> containers)
    {
        foreach (var container in containers)
        {
            if (container is null) throw new InvalidOperationException("There was a null Container while trying to Bind");
            // Only bindings are taken, not the container's callbacks or extra containers. A type
            // already bound here throws, and the bindings added before it stay.
            foreach (var binding in container.Bindings.Values) AddBinding(binding);
        }
        return this;
    }

    public IDiContainerBuilder Install(IEnumerable<IInstaller> installers)
    {
        foreach (var installer in installers)
        {
            if (installer is null) throw new InvalidOperationException("There was a null Installer while trying to Bind");
            // Installers run at once and in order, so a later one can read settings or bindings
            // added by an earlier one.
            installer.Install(this);
        }
        return this;
    }

    public IDiContainerBuilder Install(Action<IDiContainerBuilder> action)
    {
        // A null action is skipped, unlike a null installer or container, which throws.
        action?.Invoke(this);
        return this;
    }

    public bool TryGetBinding<T>(out IDiBindingActionBuilder<T> diBindingActionBuilder)
    {
        var found = _bindings.TryGetValue(typeof(T), out var binding);
        // Looks up by identifier type and lets callers add options to an existing binding. The
        // cast requires a DiBinding, although AddBinding accepts any IDiBinding.
        diBindingActionBuilder = found ? new DiBindingActionBuilder<T>((DiBinding)binding!) : null!;
        return found;
    }

    public IDiContainerBuilder WhenBuild(Action<IDiContainer> action)
    {
        _whenBuild.Add(action);
        return this;
    }

    /// <summary>
    /// Wrapped into the container form so that both kinds share one list and run in the order
    /// added.
    /// </summary>
    public IDiContainerBuilder WhenInit(Action action) => WhenInit(_ => action());

    public IDiContainerBuilder WhenInit(Action<IDiResolveContainer> action)
    {
        _whenInit.Add(action);
        return this;
    }

    public IDiContainerBuilder WhenDispose(Action action) => WhenDispose(_ => action());

    public IDiContainerBuilder WhenDispose(Action<IDiResolveContainer> action)
    {
        _whenDispose.Add(action);
        return this;
    }

    public IDiChildContainer Child()
    {
        var child = new DiChildContainer();
        // The child is built inside the parent's Build, before the parent's init callbacks, and
        // disposed from the parent's Dispose.
        WhenBuild(child.WhenParentContainerBuild);
        WhenDispose(child.Dispose);
        return child;
    }

    public IDiContainer Build() => Build(Array.Empty<IDiContainer>());

    public IDiContainer Build(IDiContainer parentContainer) => Build([parentContainer]);

    /// <summary>Makes a container, runs the build callbacks (children are built here), then its init callbacks and non-lazy bindings.</summary>
    public IDiContainer Build(IReadOnlyList<IDiContainer> extraContainers)
    {
        // The container gets the live map and lists, not copies, so later registrations in this
        // builder reach it.
        var container = new DiContainer(new BindingView(_bindings), _whenInit, _whenDispose, extraContainers);
        // Iterates over a copy, so a callback may register another build callback; that one first
        // runs at the next Build.
        foreach (var callback in _whenBuild.ToArray()) callback(container);
        // Comes last so that children are already built when an init callback or non-lazy object
        // resolves through them.
        container.BindNonLazy();
        return container;
    }

    /// <summary>The builder's live binding map, in registration order, seen read-only.</summary>
    private sealed class BindingView(OrderedDictionary<Type, IDiBinding> bindings) : IReadOnlyDictionary<Type, IDiBinding>
    {
        /// <summary>
        /// Throws for an unbound type; TryGetValue returns false instead.
        /// </summary>
        public IDiBinding this[Type key] => bindings[key];
        public IEnumerable<Type> Keys => bindings.Keys;
        /// <summary>
        /// A live sequence, so DiContainer copies it before running code that may add bindings.
        /// </summary>
        public IEnumerable<IDiBinding> Values => bindings.Values;
        public int Count => bindings.Count;
        public bool ContainsKey(Type key) => bindings.ContainsKey(key);
        public bool TryGetValue(Type key, out IDiBinding value) => bindings.TryGetValue(key, out value!);
        public IEnumerator<KeyValuePair<Type, IDiBinding>> GetEnumerator() => bindings.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
