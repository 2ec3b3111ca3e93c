/*
 * Sends two daily-task events to the debug log and to Firebase: the start of a new set and the
 * collection of a task. Both take the roll time from the game context and the end of the day from
 * QuestService, as Unix seconds. The times are read before Track is called, so they do not depend
 * on when its callbacks run. The roll time must be in the context before either call, or the start
 * goes out as 0.
 */
using Kestrow;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace XMas.Model;

/// <summary>The daily tasks' analytics: the day's start and a collected task.</summary>
public static class XmasEventTrackingExtension
{
    public const string DailyTaskStart = "xmas_daily_task_start";
    public const string DailyTaskComplete = "xmas_daily_task_complete";

    private static long LastRoll => Contexts.sharedInstance.game.XmasLastDailyQuestsOrDefault(0);

    /// <summary>
    /// The time is marked as UTC first, because DateTimeOffset would apply the machine's own offset
    /// to a local or unspecified one.
    /// </summary>
    private static long NowSeconds => new DateTimeOffset(DateTime.SpecifyKind(TimeService.Instance.UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds();

    public static void TrackXmasDailyTaskStart(this Tracking tracking, bool complete)
    {
        var start = LastRoll;
        var end = QuestService.NextLocalMidnightSeconds();
        tracking.Track(
            t => t.Logger.Debug($"{nameof(TrackXmasDailyTaskStart)}({complete})"),
            t => t.LogFirebaseEvent(1, DailyTaskStart,
            [
                new Parameter("event_start_ts", start),
                new Parameter("event_end_ts", end),
                new Parameter("nr_difficulty_type", 3),
                new Parameter("nr_tasks", 5),
                new Parameter("previous_progress", complete ? "complete" : "incomplete"),
            ]));
    }

    public static void TrackXmasDailyTaskComplete(this Tracking tracking, int difficulty, string name, int amount)
    {
        var start = LastRoll;
        var now = NowSeconds;
        // With a roll at 1000, now at 1600 and midnight at 5000, the duration is 600 and 3400
        // remain.
        var remain = QuestService.NextLocalMidnightSeconds() - now;
        tracking.Track(
            t => t.Logger.Debug($"{nameof(TrackXmasDailyTaskComplete)}({difficulty} {name} {amount})"),
            t => t.LogFirebaseEvent(1, DailyTaskComplete,
            [
                new Parameter("event_start_ts", start),
                new Parameter("total_duration", now - start),
                new Parameter("time_remain", remain),
                new Parameter("task_name", name),
                new Parameter("difficulty_type", difficulty switch { 0 => "easy", 1 => "medium", _ => "hard" }),
                new Parameter("reward_type", "snowflakes"),
                new Parameter("reward_amount", amount),
            ]));
    }
}
