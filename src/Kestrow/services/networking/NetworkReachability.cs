namespace Kestrow.Services.Networking;

/// <summary>The device's own network state, as the platform reports it (no probe involved).</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
