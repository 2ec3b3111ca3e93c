/*
 * Builds the event's analytics reports as extensions of Tracking. Each method passes Track a
 * callback that logs one event, with its values taken from the shared contexts, the configuration
 * and CarBuildingService. Those values are read when the callback runs, so they show the state at
 * that moment and not at the call.
 */
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>The event's analytics: the period's report, an installed part shown on the model, and an install.</summary>
public static class CarBuildingTrackingServiceExension
{
    public static void TrackCarBuildingMain(this Tracking tracking)
    {
        var contexts = Contexts.sharedInstance;
        tracking.Track(t =>
        {
            var config = contexts.config.carBuilding;
            var game = contexts.game;
            var end = game.CarBuildingEndTimeStampOrDefault(0);
            var progress = CarBuildingService.Progress(contexts);
            var timeOver = CarBuildingService.IsTimeOverIn(contexts);
            // Completion is tested first, so a full car counts as "complete" even after time has
            // run out; only then does the clock choose between "incomplete" and "start".
            var status = progress == config.CarBuildPartCount ? "complete" : timeOver ? "incomplete" : "start";
            // The start is counted back from the end: an end of 1000 and a duration of 600 give
            // 400. The completion time is the end plus the overtime once time is over, and the
            // current second before that.
            t.LogFirebaseEvent(1, CarBuildingTrackingEvents.CarBuildingMain,
            [
                new Parameter("event_start_ts", (end - config.CarBuildingDuration).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new Parameter("total_pieces", config.CarBuildPartCount),
                new Parameter("event_complete_ts", (timeOver ? end + config.CarBuildingOvertimeDuration : CarBuildingService.NowSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new Parameter("total_pieces_collected", progress),
                new Parameter("nr_entries_main", game.CarBuildingEnteredScreenOrDefault(0)),
                new Parameter("event_status", status),
                new Parameter("reward_item", status == "complete" ? "build_car" : ""),
            ]);
        });
    }

    /// <summary>
    /// Only the progression "normal" is reported as unlocked for free; any other text counts as
    /// "rewarded".
    /// </summary>
    public static void TrackCarBuildingCollect(this Tracking tracking, string progression, string itemName)
    {
        var contexts = Contexts.sharedInstance;
        tracking.Track(t => t.LogFirebaseEvent(1, CarBuildingTrackingEvents.CarBuildingCollect,
        [
            new Parameter("event_ts", CarBuildingService.NowSeconds),
            new Parameter("progression", progression),
            new Parameter("unlock_method", progression == "normal" ? "free" : "rewarded"),
            new Parameter("item_name", itemName),
            new Parameter("is_last_piece", CarBuildingService.Progress(contexts) == contexts.config.carBuilding.CarBuildPartCount ? "True" : "False"),
        ]));
    }

    public static void TrackCarBuildingInstall(this Tracking tracking) =>
        tracking.Track(t => t.LogFirebaseEvent(1, CarBuildingTrackingEvents.CarBuildingInstall, [new Parameter("event_ts", CarBuildingService.NowSeconds)]));
}
