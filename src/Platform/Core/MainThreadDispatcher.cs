using Platform.Logging;

namespace Platform.Core;

/// <summary>
/// A dispatch queue bound to one thread. <see cref="Queue"/> on that thread runs the action at once;
/// from any other thread it appends the action under a lock. <see cref="Run"/> (owning thread only) runs and
/// removes what was queued, in order. <c>queued</c>, when given, is told of every action appended, on the thread that
/// appended it, after the append: the owner of the queue may sleep until then.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _lock = new();
    private readonly Action? _queued;
    private List<Action> _pending = new();
    private List<Action> _running = new();
    private bool _isRunning;

    public MainThreadDispatcher(int ownerThreadId, Action? queued = null)
    {
        OwnerThreadId = ownerThreadId;
        _queued = queued;
    }

    /// <summary>A dispatcher for the calling thread.</summary>
    public static MainThreadDispatcher ForCurrentThread() => new(Environment.CurrentManagedThreadId);

    public int OwnerThreadId { get; }

    public bool IsOwnerThread => Environment.CurrentManagedThreadId == OwnerThreadId;

    /// <summary>Actions waiting for the next <see cref="Run"/>.</summary>
    public int PendingCount
    {
        get { lock (_lock) return _pending.Count; }
    }

    public void Queue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsOwnerThread)
        {
            action();
            return;
        }
        lock (_lock) _pending.Add(action);
        _queued?.Invoke();
    }

    /// <summary>Appends the action for the next <see cref="Run"/>, from any thread, the owning one included.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock) _pending.Add(action);
        _queued?.Invoke();
    }

    /// <summary>Runs the queued actions. One that throws is logged and the others still run.</summary>
    public void Run()
    {
        if (!IsOwnerThread)
            throw new InvalidOperationException("MainThreadDispatcher.Run must be called on the thread that owns the dispatcher.");
        // An action that calls Run again must not swap the list being walked.
        if (_isRunning) return;
        lock (_lock)
        {
            if (_pending.Count == 0) return;
            (_pending, _running) = (_running, _pending);
        }
        _isRunning = true;
        try
        {
            foreach (var action in _running)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, "Unhandled exception in a dispatched action");
                }
            }
        }
        finally
        {
            _running.Clear();
            _isRunning = false;
        }
    }

    /// <summary>Drops every queued action without running it.</summary>
    public void Clear()
    {
        lock (_lock) _pending.Clear();
    }
}
