using System.Collections.Concurrent;
using Platform.Logging;

namespace Platform.Core;

/// <summary>
/// The frame loop's synchronisation context. Continuations posted to it run on the main thread when the
/// host pumps it, once per frame; work posted while a pump runs waits for the next frame, so
/// <c>await Task.Yield()</c> resumes inside the next frame and never spins within one.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _mainThreadId;

    public MainThreadSynchronizationContext(int mainThreadId)
    {
        _mainThreadId = mainThreadId;
    }

    /// <summary>Number of continuations waiting for the next pump.</summary>
    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    /// <summary>Runs inline on the main thread; from another thread, posts and waits for the next pump.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the continuations queued before this call. A throwing one is logged; the rest still run.</summary>
    public void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Unhandled exception in a main-thread continuation");
            }
        }
    }
}
