using Kestrow.Services.Analytics;

namespace ScavengerHunt.Model
{
    public static class TrackingExtensions
    {
        /// <summary>The hunt was completed: "scavenger_hunt_level_complete", version 1, no parameters of its own.</summary>
        public static void TrackScavengerHuntComplete(this Tracking tracking) =>
            tracking.Track(
                t => t.Logger.Debug("track scavenger hunt complete"),
                t => t.LogFirebaseEvent(1, "scavenger_hunt_level_complete", []));
    }
}
