/*
 * Reports the player's answer to a race offer and the outcome of a race. Each method hands
 * ITracking.Track two callbacks, one that writes a debug line and one that sends the Firebase
 * event. Race settings are read from the shared contexts inside the second callback, so the event
 * carries the values in force when that callback runs.
 */
using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>The analytics of the daily race: the answer to the offer and the end of a race.</summary>
public static class DailyRaceTrackingExtension
{
    public static void TrackDailyRacePopup(this ITracking tracking, bool accepted) =>
        tracking.Track(
            t => t.Logger.Debug("TrackDailyRacePopup: " + (accepted ? "True" : "False")),
            t =>
            {
                var config = Contexts.sharedInstance.config.kestrow;
                // The duration is cut to whole hours by integer division: 480 minutes give "8
                // hours", 90 give "1 hours" and 45 give "0 hours". The opponent count is a literal
                // 4 here and in the end event, so a change to DailyRace.Racers must be repeated in
                // both.
                t.LogFirebaseEvent(1, DailyRaceTrackingEvents.DailyRacePopup,
                [
                    new Parameter(DailyRaceTrackingEvents.ParameterResult, accepted ? "accept" : "reject"),
                    new Parameter(DailyRaceTrackingEvents.ParameterStartMethod, config.EnableDailyRaceEntryRv ? "rewarded" : "free"),
                    new Parameter(DailyRaceTrackingEvents.ParameterLevelGoals, config.DailyRaceGoalLevels),
                    new Parameter(DailyRaceTrackingEvents.ParameterTimerGoal, (config.DailyRaceDurationMinutes / 60).ToString(CultureInfo.InvariantCulture) + " hours"),
                    new Parameter(DailyRaceTrackingEvents.ParameterNpcNumber, 4),
                ]);
            });

    /// <summary>
    /// Sends both ranks as the caller passes them, without conversion; UpdateDailyRaceRankSystem
    /// stores places counted from 0.
    /// </summary>
    public static void TrackDailyRaceEnd(this ITracking tracking, int rank, bool expired, int previousRank) =>
        tracking.Track(
            t => t.Logger.Debug("TrackDailyRaceEnd:" + rank.ToString(CultureInfo.InvariantCulture) + ":" + (expired ? "True" : "False") + ":" + previousRank.ToString(CultureInfo.InvariantCulture)),
            t => t.LogFirebaseEvent(1, DailyRaceTrackingEvents.DailyRaceEnd,
            [
                new Parameter(DailyRaceTrackingEvents.ParameterFinalRank, rank),
                new Parameter(DailyRaceTrackingEvents.ParameterLevelGoals, Contexts.sharedInstance.config.kestrow.DailyRaceGoalLevels),
                new Parameter(DailyRaceTrackingEvents.ParameterNpcNumber, 4),
                new Parameter(DailyRaceTrackingEvents.ParameterTimerExpired, expired ? "True" : "False"),
                new Parameter(DailyRaceTrackingEvents.ParameterPreviousRank, previousRank),
            ]));
}
