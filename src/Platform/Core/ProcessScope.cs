using System.Runtime.CompilerServices;

namespace Platform.Core;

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
