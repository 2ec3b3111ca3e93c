namespace Vexmoor.Utils.Di.Container;

/// <summary>
/// Hands out one object per bound type, made lazily or at build time, with cycle detection and fallback to extra
/// (parent) containers. It works over its builder's live collections, so it sees what is added to the builder later.
/// </summary>
public class DiContainer(IReadOnlyDictionary<Type, IDiBinding> bindings, IReadOnlyList<Action<IDiResolveContainer>> whenInit,
    IReadOnlyList<Action<IDiResolveContainer>> whenDispose, IReadOnlyList<IDiContainer> extraContainers) : IDiContainer
{
    private readonly List<Type> _resolvingStack = [];

    public virtual IReadOnlyDictionary<Type, IDiBinding> Bindings { get; } = bindings;
    public IReadOnlyList<Action<IDiResolveContainer>> WhenInit { get; } = whenInit;
    public IReadOnlyList<Action<IDiResolveContainer>> WhenDispose { get; } = whenDispose;
    public IReadOnlyList<IDiContainer> ExtraContainers { get; } = extraContainers;

    /// <summary>Runs the init callbacks, then makes the non-lazy objects in registration order. Called once by the builder.</summary>
    public void BindNonLazy()
    {
        foreach (var callback in WhenInit.ToArray()) callback(this);
        foreach (var binding in Bindings.Values.ToArray())
            if (!binding.Lazy) Bind(binding);
    }

    public virtual T Resolve<T>() =>
        TryResolve<T>(out var value) ? value : throw new InvalidOperationException($"Object of type {typeof(T).Name} could not be resolved");

    public virtual bool TryResolve<T>(out T value)
    {
        if (_resolvingStack.Contains(typeof(T)))
            throw new InvalidOperationException($"Circular dependency found resolving {typeof(T).Name}");
        if (Bindings.TryGetValue(typeof(T), out var binding))
        {
            Bind(binding);
            value = (T)binding.Value!;
            return true;
        }
        foreach (var extra in ExtraContainers)
            if (extra.TryResolve(out value)) return true;
        value = default!;
        return false;
    }

    /// <summary>Disposes every binding in registration order, then runs the dispose callbacks; extra containers are left alone.</summary>
    public virtual void Dispose()
    {
        _resolvingStack.Clear();
        foreach (var binding in Bindings.Values.ToArray()) binding.Dispose(this);
        foreach (var callback in WhenDispose.ToArray()) callback(this);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Binds and initialises one binding. A failed make leaves its type on the resolving stack, so later resolutions
    /// of it here fail as a cycle until <see cref="Dispose"/> empties the stack.
    /// </summary>
    private void Bind(IDiBinding binding)
    {
        _resolvingStack.Add(binding.IdentifierType);
        binding.Bind(this);
        if (binding.Value is null)
            throw new NullReferenceException($"Object of type {binding.IdentifierType.Name} Binding returned a null object");
        _resolvingStack.Remove(binding.IdentifierType);
        binding.Init(this);
    }
}
