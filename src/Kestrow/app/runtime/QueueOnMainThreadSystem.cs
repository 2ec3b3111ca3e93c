using Platform.Core;
using Varnix;

namespace Kestrow.App.Runtime;

/// <summary>
/// Owns the main-thread dispatch queue and drains it once per frame while the app is not paused (entry 7 of the
/// root list), so callbacks from other threads (ads, purchases, messaging, links) run inside the frame. While
/// paused the queue keeps collecting; the first frame after resume drains it. Actions queued from the main thread
/// run at once, inside the caller. It sleeps while the queue is empty: an action posted on the main thread wakes it
/// at once, one from another thread on the next frame (<see cref="PostedWake"/>), and so does the return from the
/// background.
/// </summary>
public sealed class QueueOnMainThreadSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem, IIdleSystem
{
    private readonly Contexts _contexts;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly PostedWake _queued;
    private readonly ICollector _resumed;
    private IWakeSignal? _wakeSignal;

    public QueueOnMainThreadSystem(Contexts contexts, int mainThreadId)
    {
        _contexts = contexts;
        _queued = TimeService.Alarms.CreatePostedWake(mainThreadId);
        _resumed = contexts.app.CreateCollector(AppMatcher.AppPaused.Removed());
        _dispatcher = new MainThreadDispatcher(mainThreadId, _queued.Raise);
    }

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_queued, (IWakeSignal)_resumed);

    /// <summary>Nothing waits, or the app is in the background (the return wakes it).</summary>
    public bool IsIdle => _contexts.app.isAppPaused || _dispatcher.PendingCount == 0;

    public void Initialize() => _contexts.app.ReplaceMainThreadDispatcher(_dispatcher);

    public void Execute()
    {
        _resumed.ClearCollectedEntities();
        if (!_contexts.app.isAppPaused) _dispatcher.Run();
    }

    /// <summary>Unpublishes the queue; actions still queued are dropped.</summary>
    public void TearDown()
    {
        _dispatcher.Clear();
        if (_contexts.app.hasMainThreadDispatcher) _contexts.app.RemoveMainThreadDispatcher();
    }
}
