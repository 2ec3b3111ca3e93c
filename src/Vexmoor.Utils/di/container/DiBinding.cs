namespace Vexmoor.Utils.Di.Container;

/// <summary>A binding's object and its init and dispose actions, each run once.</summary>
public abstract class DiBinding(Type identifierType, Type actualType) : IDiBinding
{
    private readonly List<IDiBindingAction> _initActions = [];
    private readonly List<IDiBindingAction> _disposeActions = [];
    private bool _binded;

    public virtual Type IdentifierType { get; } = identifierType;
    public virtual Type ActualType { get; } = actualType;
    public virtual object? Value { get; private set; }
    public virtual bool Lazy { get; private set; } = true;

    public void NonLazy() => Lazy = false;

    /// <summary>Ignored once the binding is bound.</summary>
    public void AddInitAction(IDiBindingAction action)
    {
        if (!_binded) _initActions.Add(action);
    }

    /// <summary>Ignored once the binding is bound.</summary>
    public void AddDisposeAction(IDiBindingAction action)
    {
        if (!_binded) _disposeActions.Add(action);
    }

    /// <summary>
    /// Makes the object the first time; every later call does nothing. The flag is set first, so a failed make leaves
    /// a bound binding without a value.
    /// </summary>
    public virtual void Bind(IDiResolveContainer container)
    {
        if (_binded) return;
        _binded = true;
        Value = OnBind(container);
    }

    public virtual void Init(IDiResolveContainer container) => Run(_initActions, container);

    public virtual void Dispose(IDiResolveContainer container) => Run(_disposeActions, container);

    protected abstract object? OnBind(IDiResolveContainer container);

    private void Run(List<IDiBindingAction> actions, IDiResolveContainer container)
    {
        if (!_binded || Value is null) return;
        foreach (var action in actions.ToArray()) action.Execute(container, Value);
        actions.Clear();
    }
}
