using Platform.Core;
using Varnix;

namespace Kestrow.App.Runtime;

/// <summary>
/// Owns the main-thread dispatch queue and drains it once per frame while the app is not paused (entry 7 of the
/// root list), so callbacks from other threads (ads, purchases, messaging, links) run inside the frame. While
/// paused the queue keeps collecting; the first frame after resume drains it. Actions queued from the main thread
/// run at once, inside the caller.
/// </summary>
public sealed class QueueOnMainThreadSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly MainThreadDispatcher _dispatcher;

    public QueueOnMainThreadSystem(Contexts contexts, int mainThreadId)
    {
        _contexts = contexts;
        _dispatcher = new MainThreadDispatcher(mainThreadId);
    }

    public void Initialize() => _contexts.app.ReplaceMainThreadDispatcher(_dispatcher);

    public void Execute()
    {
        if (!_contexts.app.isAppPaused) _dispatcher.Run();
    }

    /// <summary>Unpublishes the queue; actions still queued are dropped.</summary>
    public void TearDown()
    {
        _dispatcher.Clear();
        if (_contexts.app.hasMainThreadDispatcher) _contexts.app.RemoveMainThreadDispatcher();
    }
}
