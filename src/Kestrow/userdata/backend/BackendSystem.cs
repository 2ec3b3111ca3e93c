using Kestrow.App;
using Varnix;

namespace Kestrow.UserData.Backend;

/// <summary>
/// Second system of the root list: flushes the preferences store at most once per frame, when the user data
/// was written, or when other code wrote straight into the store since the last flush. The pause frame runs
/// it too, so nothing written before the app goes to the background is lost. It sleeps while there is nothing to
/// flush: the first write since a flush wakes it at once on the main thread, and by the next frame from another.
/// </summary>
public sealed class BackendSystem : IExecuteSystem, IIdleSystem
{
    private readonly PostedWake _flushWanted;
    private readonly Action _wantFlush;

    public BackendSystem(Contexts contexts)
    {
        _flushWanted = TimeService.Alarms.CreatePostedWake(Environment.CurrentManagedThreadId);
        _wantFlush = _flushWanted.Raise;
        BackendService.Instance.FlushWanted = _wantFlush;
    }

    public IWakeSignal WakeSignal => _flushWanted;

    /// <summary>Nothing to flush, told by the registry this system listens to (a registry made since is listened to first).</summary>
    public bool IsIdle
    {
        get
        {
            var service = BackendService.Instance;
            if (service.FlushWanted == _wantFlush) return service.HasNothingToFlush;
            service.FlushWanted = _wantFlush;
            return false;
        }
    }

    public void Execute()
    {
        BackendService.Instance.Update();
        GamePreferences.SaveIfChanged();
    }
}
