/*
 * Builds the parameter list of each task event and hands it to Send, which gives the tracker two
 * callbacks: one writes the parameters to the debug log, the other logs them as an event. No game
 * state is changed here; the values come from the arguments and the quests entity, and for a
 * completed task also from the shared game context and the clock. They are read at the moment of
 * the call, so stars and collected flags must be updated beforehand if the event is to include
 * them.
 */
using System.Globalization;
using System.Text;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>The analytics events of the daily and weekly tasks: a debug line, then the Firebase event.</summary>
public static class DailyQuestsTrackingExtension
{
    /// <summary>
    /// Indexed by difficulty in the order QuestVersion.Pool uses; index 1, the normal pool, is
    /// reported as "medium".
    /// </summary>
    public static readonly string[] Difficulty = ["easy", "medium", "hard"];

    /// <summary>
    /// An entity without the daily flag is reported as weekly; the weekly flag is not checked.
    /// </summary>
    private static string Details(GameEntity questsEntity) => questsEntity.isDailyQuests ? "daily" : "weekly";

    /// <summary>
    /// 1 gives "medium"; an index outside the table, such as 3, is sent as the text "3" instead of
    /// throwing.
    /// </summary>
    private static string DifficultyText(int difficulty) => difficulty >= 0 && difficulty < Difficulty.Length ? Difficulty[difficulty] : difficulty.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Subtracts local wall-clock times, which keeps the result on the scale of the stored period
    /// starts: 1970-01-02 00:00 gives 86400.
    /// </summary>
    private static double SecondsFromEpoch(DateTime at) => (at - QuestsHelper.Epoch).TotalSeconds;

    public static void TrackDailyTaskView(this ITracking tracking, GameEntity questsEntity, Quest task, int difficulty) =>
        Send(tracking, nameof(TrackDailyTaskView), DailyQuestsTrackingEvents.DailyTaskView,
        [
            new Parameter("task_name", task.Key),
            new Parameter("details", Details(questsEntity)),
            new Parameter("difficulty_type", DifficultyText(difficulty)),
        ]);

    /// <summary>
    /// For a daily entity with no stored start, event_start_ts is 0 and event_end_ts is 86400, the
    /// midnight that ends that day.
    /// </summary>
    public static void TrackDailyTaskStart(this ITracking tracking, GameEntity questsEntity, bool complete) =>
        Send(tracking, nameof(TrackDailyTaskStart), DailyQuestsTrackingEvents.DailyTaskStart,
        [
            new Parameter("event_start_ts", questsEntity.LastDailyQuestsOrDefault(0L)),
            new Parameter("event_end_ts", SecondsFromEpoch(QuestsHelper.GetQuestsUpdateDateTime(questsEntity))),
            new Parameter("nr_difficulty_type", 3),
            new Parameter("nr_tasks", 5),
            new Parameter("previous_progress", complete ? "complete" : "incomplete"),
            new Parameter("details", Details(questsEntity)),
        ]);

    public static void TrackDailyTaskComplete(this ITracking tracking, GameEntity questsEntity, int difficulty, string name, int amount)
    {
        var game = Contexts.sharedInstance.game;
        // With no stored daily start this is 0, and total_duration then counts from the epoch.
        var dailyStart = game.dailyQuestsEntity is { hasLastDailyQuests: true } daily ? daily.lastDailyQuests.Value : 0L;
        var now = TimeService.Instance.Now;
        var stars = questsEntity.hasDailyQuestState ? questsEntity.dailyQuestState.Stars : 0;
        // Sent as completion_order: with two tasks flagged as collected it is 2, and the task
        // being reported counts only if its own flag is already set.
        var collected = questsEntity.hasTodaysDailyQuests ? questsEntity.todaysDailyQuests.Value.Count(t => t.Collected) : 0;
        Send(tracking, nameof(TrackDailyTaskComplete), DailyQuestsTrackingEvents.DailyTaskComplete,
        [
            new Parameter("event_start_ts", dailyStart),
            new Parameter("total_duration", (now - QuestsHelper.FromPeriodStart(dailyStart)).TotalSeconds),
            new Parameter("time_remain", (QuestsHelper.GetQuestsUpdateDateTime(questsEntity) - now).TotalSeconds),
            new Parameter("task_name", name),
            new Parameter("difficulty_type", DifficultyText(difficulty)),
            new Parameter("reward_type", "star"),
            new Parameter("reward_amount", amount),
            new Parameter("completion_order", collected),
            new Parameter("daily_progress", stars == 50 ? "complete" : "incomplete"),
            new Parameter(DailyQuestsTrackingEvents.DailyProgressFirstLoot, stars == 50 && !game.isDailyQuestFirstLoot ? "true" : "false"),
            new Parameter("details", Details(questsEntity)),
        ]);
    }

    /// <summary>
    /// The index counts from 0 and is sent counting from 1, so index 0 becomes prize 1.
    /// </summary>
    public static void TrackDailyTaskRewardClaim(this ITracking tracking, int index, int starsNeeded, string type) =>
        Send(tracking, nameof(TrackDailyTaskRewardClaim), DailyQuestsTrackingEvents.DailyTaskRewardClaimed,
        [
            new Parameter("reward_prize", index + 1),
            new Parameter("prize_amount", starsNeeded),
            new Parameter("type", type),
        ]);

    private static void Send(ITracking tracking, string method, string name, Parameter[] parameters) =>
        tracking.Track(
            t =>
            {
                // The method name comes first, then one line for each parameter, such as
                // "(reward_prize, 1)".
                var line = new StringBuilder(method);
                foreach (var p in parameters) line.Append('\n').Append('(').Append(p.Name).Append(", ").Append(p.Value).Append(')');
                t.Logger.Debug(line.ToString());
            },
            t => t.LogFirebaseEvent(1, name, parameters));
}
