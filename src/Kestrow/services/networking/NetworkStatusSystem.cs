using Kestrow.App;
using Varnix;

namespace Kestrow.Services.Networking;

/// <summary>
/// Mirrors the device's network state into <c>NetworkStatus</c>, replacing it only when it changes. It sleeps until
/// the state changes: a change made on the main thread (a scripted state) is mirrored in the same frame as before, one
/// the platform tells of on its own thread by the next frame.
/// </summary>
public sealed class NetworkStatusSystem : IExecuteSystem, IIdleSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly PostedWake _changed;

    public NetworkStatusSystem(Contexts contexts)
    {
        _contexts = contexts;
        _changed = TimeService.Alarms.CreatePostedWake(Environment.CurrentManagedThreadId);
        DeviceNetwork.Watch(_changed.Raise);
    }

    public IWakeSignal WakeSignal => _changed;

    public bool IsIdle => true;

    public void Execute()
    {
        var status = DeviceNetwork.Reachability;
        var app = _contexts.app;
        if (!app.hasNetworkStatus || app.networkStatus.Value != status) app.ReplaceNetworkStatus(status);
    }

    public void TearDown() => DeviceNetwork.Unwatch(_changed.Raise);
}
