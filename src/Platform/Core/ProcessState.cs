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
