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
