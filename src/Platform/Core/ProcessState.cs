using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// The one owner of process-wide state. A settable static of the engine or the game keeps its value in a
/// <see cref="ProcessStatic{T}"/> made by <see cref="Static{T}(Type, Func{T}, string)"/>, which knows its default; a
/// type whose statics need more than their defaults back (a manager to stop, a file to close) also registers that work
/// with <see cref="Register"/> in its static constructor. The boot and the tear-down of an app run every registered reset
/// and return every static to its default, so a second app in the same process starts as the first one did.
/// <para>
/// A <see cref="ProcessScope"/> (<see cref="Isolate"/>) gives the code that runs inside it (the calling thread and
/// every task and thread started from it) statics of its own: two apps booted in two scopes, as parallel tests boot
/// them, never see each other's contexts, host, clock or services. Outside every scope, as in the shipped game, the
/// statics are ordinary process-wide values.
/// </para>
/// </summary>
public static class ProcessState
{
    private static readonly Lock Gate = new();
    private static readonly List<(Type Owner, Action Reset)> Resets = [];
    private static readonly List<IProcessStatic> AllStatics = [];
    private static readonly AsyncLocal<ProcessScope?> CurrentScope = new();

    /// <summary>The types that registered a reset or declared a static, in registration order.</summary>
    public static IReadOnlyList<Type> Owners
    {
        get
        {
            lock (Gate) return Resets.Select(r => r.Owner).Concat(AllStatics.Select(s => s.Owner)).Distinct().ToList();
        }
    }

    /// <summary>Every static declared through <see cref="Static{T}(Type, Func{T}, string)"/>, in declaration order.</summary>
    public static IReadOnlyList<IProcessStatic> Statics
    {
        get
        {
            lock (Gate) return AllStatics.ToList();
        }
    }

    /// <summary>The scope the calling code runs in; none outside every scope.</summary>
    public static ProcessScope? Scope => CurrentScope.Value;

    /// <summary>
    /// A static of <paramref name="owner"/> named <paramref name="name"/> whose default is what
    /// <paramref name="initial"/> makes (once per scope, on first use, as a static initialiser would).
    /// </summary>
    public static ProcessStatic<T> Static<T>(Type owner, Func<T> initial, [CallerMemberName] string name = "")
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(initial);
        var value = new ProcessStatic<T>(owner, name, initial, ProcessScope.NextSlot());
        lock (Gate) AllStatics.Add(value);
        return value;
    }

    /// <summary>
    /// A static of <paramref name="owner"/> whose default is <paramref name="initial"/>, one value that every scope
    /// starts from: a number, a text, a flag or none. A mutable object (a list, a manager) needs the factory form, so
    /// that each scope makes its own; so does a delegate made by a lambda, which both forms would accept.
    /// </summary>
    public static ProcessStatic<T> Static<T>(Type owner, T initial, [CallerMemberName] string name = "") =>
        Static(owner, () => initial, name);

    /// <summary>Registers more work that returns the statics of <paramref name="owner"/> to their defaults; a second registration of the same type replaces the first.</summary>
    public static void Register(Type owner, Action reset)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            var index = Resets.FindIndex(r => r.Owner == owner);
            if (index >= 0) Resets[index] = (owner, reset);
            else Resets.Add((owner, reset));
        }
    }

    /// <summary>
    /// Runs every registered reset, in registration order, then returns every static to its default: in the current
    /// scope when there is one, else the process-wide values.
    /// </summary>
    public static void ResetAll()
    {
        (Type Owner, Action Reset)[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var (_, reset) in resets) reset();
        if (CurrentScope.Value is { } scope)
        {
            scope.Clear();
            return;
        }
        IProcessStatic[] statics;
        lock (Gate) statics = AllStatics.ToArray();
        foreach (var value in statics) value.ResetShared();
    }

    /// <summary>
    /// Starts a scope with statics of its own, all at their defaults, and enters it; disposing it leaves it and drops
    /// its values. Use it around everything one app does (see <see cref="ProcessScope.Enter"/> to come back to it).
    /// </summary>
    public static ProcessScope Isolate()
    {
        var scope = new ProcessScope();
        scope.EnterAsOwner(CurrentScope.Value);
        return scope;
    }

    internal static void SetScope(ProcessScope? scope) => CurrentScope.Value = scope;
}

/// <summary>A static declared through <see cref="ProcessState.Static{T}(Type, Func{T}, string)"/>, seen without its type.</summary>
public interface IProcessStatic
{
    /// <summary>The type that declares it.</summary>
    Type Owner { get; }

    /// <summary>Its member name.</summary>
    string Name { get; }

    /// <summary>Its value in the current scope (or the process-wide one), boxed.</summary>
    object? BoxedValue { get; }

    internal void ResetShared();
}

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

/// <summary>
/// Statics of their own for the code that runs inside: see <see cref="ProcessState.Isolate"/>. A scope is entered on
/// the calling thread and flows into the tasks and threads started from it.
/// </summary>
public sealed class ProcessScope : IDisposable
{
    private static int _slots;

    private readonly Lock _gate = new();
    private object?[] _boxes = new object?[Math.Max(Volatile.Read(ref _slots), 16)];
    private ProcessScope? _outer;
    private bool _owned;

    internal ProcessScope()
    {
    }

    internal static int NextSlot() => Interlocked.Increment(ref _slots) - 1;

    /// <summary>The scope that was current when this one was started; none for a scope started outside every scope.</summary>
    public ProcessScope? Outer => _outer;

    /// <summary>True when <paramref name="scope"/> is this scope or one started inside it.</summary>
    public bool Contains(ProcessScope? scope)
    {
        for (var s = scope; s is not null; s = s._outer)
        {
            if (s == this) return true;
        }
        return false;
    }

    /// <summary>
    /// Enters this scope on the calling code (a test's thread that did not create it, say) until the returned
    /// handle is disposed, which comes back to the scope that was current before.
    /// </summary>
    public IDisposable Enter()
    {
        var outer = ProcessState.Scope;
        ProcessState.SetScope(this);
        return new Exit(outer);
    }

    /// <summary>Leaves the scope (when it is the current one) and drops its values.</summary>
    public void Dispose()
    {
        if (ProcessState.Scope == this) ProcessState.SetScope(_owned ? _outer : null);
        Clear();
    }

    internal void EnterAsOwner(ProcessScope? outer)
    {
        _outer = outer;
        _owned = true;
        ProcessState.SetScope(this);
    }

    internal StrongBox<T> Box<T>(int slot, Func<T> initial)
    {
        var boxes = Volatile.Read(ref _boxes);
        if (slot < boxes.Length && boxes[slot] is StrongBox<T> found) return found;
        lock (_gate)
        {
            if (slot >= _boxes.Length) Array.Resize(ref _boxes, Math.Max(slot + 1, _boxes.Length * 2));
            if (_boxes[slot] is StrongBox<T> raced) return raced;
            var box = new StrongBox<T>(initial());
            _boxes[slot] = box;
            return box;
        }
    }

    internal void Clear()
    {
        lock (_gate) _boxes = new object?[_boxes.Length];
    }

    private sealed class Exit(ProcessScope? outer) : IDisposable
    {
        public void Dispose() => ProcessState.SetScope(outer);
    }
}
