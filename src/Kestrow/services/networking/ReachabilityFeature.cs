using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Varnix;

namespace Kestrow.Services.Networking;

/// <summary>The reachability probe, the network status and its report.</summary>
public sealed class ReachabilityFeature : Feature
{
    public ReachabilityFeature(Contexts contexts)
    {
        Add(new ReachabilitySystem(contexts));
        Add(new NetworkStatusSystem(contexts));
        Add(new TrackNetworkStatusSystem(contexts));
    }
}

/// <summary>Creates the reachability service and starts its probe loop once all services are initialised, when reachability is used.</summary>
public sealed class ReachabilitySystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => ReachabilityService.Instance = new ReachabilityService(contexts);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        if (ReachabilityService.UseReachability) ReachabilityService.Instance?.StartCheckingReachability();
    }
}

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

/// <summary>Reports the network status once start-up is complete and at every later change.</summary>
public sealed class TrackNetworkStatusSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added(), AppMatcher.NetworkStatus.Added());

    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized && contexts.app.hasNetworkStatus;

    protected override void Execute(List<AppEntity> entities) => Tracking.Instance?.TrackNetworkStatus(contexts.app.networkStatus.Value);
}

public static class ReachabilityTrackingExtension
{
    public static void TrackNetworkStatus(this ITracking tracking, NetworkReachability status) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} Status: {1}", "TrackNetworkStatus", status)),
            t => t.SetFirebaseUserProperty("network_status", status switch
            {
                NetworkReachability.NotReachable => "offline",
                NetworkReachability.ReachableViaCarrierDataNetwork => "data",
                NetworkReachability.ReachableViaLocalAreaNetwork => "wifi",
                _ => "",
            }));
}

/// <summary>The catalog of the offline popup.</summary>
public sealed class ReachabilityAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? ReachabilityPopupRef;
}

/// <summary>
/// The offline popup: it closes only when a probe succeeds again. Its retry button does not probe; it shows the
/// loading indicator for a second, so the player sees the game is trying.
/// </summary>
public sealed class ReachabilityPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ReachabilityPopup";

    public UiButton? RetryButton;

    private Platform.Tweens.Sequence? _delayed;

    public void AddListeners() => RetryButton?.AddClickListener(Retry);

    public void RemoveListeners() => RetryButton?.RemoveAllClickListeners();

    public override void OnDestroyed(GameEntity entity)
    {
        StopLoading();
        base.OnDestroyed(entity);
    }

    private void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.app.isAsyncLoading = true;
        UiTweens.KillAndClear(ref _delayed);
        _delayed = UiTweens.Manager.DelayedCall(1f, StopLoading);
    }

    private void StopLoading()
    {
        UiTweens.KillAndClear(ref _delayed);
        if (_contexts is { } contexts) contexts.app.isAsyncLoading = false;
    }
}
