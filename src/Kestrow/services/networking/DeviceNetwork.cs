using System.Net.NetworkInformation;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Networking;

/// <summary>
/// The device's own network state: reachable over a local network while any interface is up, else not reachable
/// (a desktop has no carrier data network). Kept current by the system's change notices, so reading it costs nothing.
/// </summary>
public static partial class DeviceNetwork
{
    // The platform tells of later changes; the first read subscribes once per process.
    private static readonly Lazy<bool> Subscribed = new(() =>
    {
        NetworkChange.NetworkAvailabilityChanged += (_, args) =>
        {
            _reachability = (int)(args.IsAvailable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
            TellWatchers();
        };
        return true;
    });

    // The platform's notice is the machine's, so its watchers are too: every app's, told on the notice's thread.
    private static readonly List<Action> Watchers = new();

    private static volatile int _reachability = -1;
    [ProcessStatic] private static partial NetworkReachability? Scripted { get; set; }

    // The platform's report is the machine's, the same for every app; a new boot reads it afresh.
    static DeviceNetwork() => ProcessState.Register(typeof(DeviceNetwork), () => _reachability = -1);

    /// <summary>What the platform reports now, or what a test set.</summary>
    public static NetworkReachability Reachability
    {
        get
        {
            if (Scripted is { } scripted) return scripted;
            _ = Subscribed.Value;
            if (_reachability < 0) _reachability = (int)Read();
            return (NetworkReachability)_reachability;
        }
    }

    /// <summary>Replaces the platform's report (tests); none goes back to it.</summary>
    public static void Override(NetworkReachability? reachability)
    {
        Scripted = reachability;
        TellWatchers();
    }

    /// <summary>
    /// <paramref name="changed"/> is called after every change that <see cref="Reachability"/> may show, on the thread
    /// that made it (the platform's notice comes on a thread of its own), until <see cref="Unwatch"/>.
    /// </summary>
    public static void Watch(Action changed)
    {
        lock (Watchers) Watchers.Add(changed);
    }

    public static void Unwatch(Action changed)
    {
        lock (Watchers) Watchers.Remove(changed);
    }

    private static void TellWatchers()
    {
        lock (Watchers)
        {
            for (var i = 0; i < Watchers.Count; i++) Watchers[i]();
        }
    }

    private static NetworkReachability Read()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }
}
