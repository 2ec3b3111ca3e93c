using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// The value of one settable static: the process-wide one outside every scope, the current scope's inside one.
/// Declare it <c>static readonly</c> and read and write <see cref="Value"/>.
/// </summary>
public sealed class ProcessStatic<T> : IProcessStatic
{
    private readonly Func<T> _initial;
    private readonly int _slot;
    private StrongBox<T>? _shared;

    internal ProcessStatic(Type owner, string name, Func<T> initial, int slot)
    {
        Owner = owner;
        Name = name;
        _initial = initial;
        _slot = slot;
    }

    public Type Owner { get; }

    public string Name { get; }

    public T Value
    {
        get => Box().Value!;
        set => Box().Value = value;
    }

    object? IProcessStatic.BoxedValue => Value;

    /// <summary>The box that holds the value; atomic updates (<see cref="Interlocked"/>) go through its field.</summary>
    public StrongBox<T> Box()
    {
        if (ProcessState.Scope is { } scope) return scope.Box(_slot, _initial);
        var shared = Volatile.Read(ref _shared);
        if (shared is not null) return shared;
        Interlocked.CompareExchange(ref _shared, new StrongBox<T>(_initial()), null);
        return _shared!;
    }

    void IProcessStatic.ResetShared() => Volatile.Write(ref _shared, null);

    public override string ToString() => $"{Owner.FullName}.{Name}";
}
