/*
 * Reports the tutorial's end through a tracker that may be null, in which case the call does
 * nothing and logs nothing.
 */
using Kestrow.Services.Analytics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class TrafficPuzzleTracking
{
    /// <summary>"tutorial_complete" with the tutorial name "traffic_puzzle".</summary>
    public static void TrackTrafficPuzzleTutorialComplete(ITracking? tracking) =>
        tracking?.Track(t => t.Logger.Debug("TrackTrafficPuzzleTutorialComplete"), t => t.LogFirebaseEvent(1, "tutorial_complete", "tutorial_name", "traffic_puzzle"));
}
