/*
 * Reports a reachability value through the two callbacks handed to Track, one writing a debug line
 * and one setting the network_status user property.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Services.Networking;

public static class ReachabilityTrackingExtension
{
    /// <summary>
    /// A value outside the three named cases gives an empty property, not an exception.
    /// </summary>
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
