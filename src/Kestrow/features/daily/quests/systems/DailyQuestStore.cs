using System.Globalization;
using System.Text.Json;
using Kestrow.Core.Serialization;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Platform.Logging;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>The stored forms of the task entities: period start as decimal text, tasks and state as compact JSON.</summary>
public static class DailyQuestStore
{
    private static readonly Logger Logger = Log.For(nameof(DailyQuestStore));

    public const string DailyTimeKey = "DailyQuest.Time";
    public const string WeeklyTimeKey = "WeeklyQuest.Time";
    public const string DailyQuestsKey = "DailyQuests.Quests";
    public const string WeeklyQuestsKey = "WeeklyQuests.Quests";
    public const string DailyStateKey = "DailyQuests.State";
    public const string WeeklyStateKey = "WeeklyQuests.State";

    private static readonly JsonSerializerOptions Options = GameJson.Records;

    /// <summary>The wrapper of the stored tasks.</summary>
    public sealed class DailyQuestJson
    {
        public DailyTask[] DailyTasks = [];
    }

    /// <summary>The stored state.</summary>
    public sealed class StateJson
    {
        public int Stars;
        public bool Collected1;
        public bool Collected2;
        public bool Collected3;
    }

    public static Platform.Preferences.IPreferences? Store => GamePreferences.IsInstalled ? GamePreferences.Store : null;

    public static string TasksToJson(DailyTask[] tasks) => JsonSerializer.Serialize(new DailyQuestJson { DailyTasks = tasks }, Options);

    public static string StateToJson(DailyQuestStateComponent state) =>
        JsonSerializer.Serialize(new StateJson { Stars = state.Stars, Collected1 = state.Collected1, Collected2 = state.Collected2, Collected3 = state.Collected3 }, Options);

    /// <summary>The stored tasks; none (logged) when the text is not their JSON.</summary>
    public static DailyTask[]? TasksFromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<DailyQuestJson>(text, Options)?.DailyTasks is { } tasks && tasks.All(t => t.Key is not null) ? tasks : Unreadable<DailyTask[]>(text, "tasks");
        }
        catch (JsonException)
        {
            return Unreadable<DailyTask[]>(text, "tasks");
        }
    }

    public static StateJson? StateFromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<StateJson>(text, Options) ?? Unreadable<StateJson>(text, "state");
        }
        catch (JsonException)
        {
            return Unreadable<StateJson>(text, "state");
        }
    }

    private static T? Unreadable<T>(string text, string what) where T : class
    {
        Logger.Error("The stored daily task " + what + " are unreadable and start over: " + text);
        return null;
    }

    /// <summary>A stored period start: decimal text of 64 bits (older saves wrote 32 bits, the same text form).</summary>
    public static bool TryParseTime(string text, out long value)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return false;
        value = Platform.Core.StoredTime.KeptUnixSeconds(value, "A stored task period start");
        return true;
    }

    /// <summary>
    /// Gives tasks stored without a target the target of the pool quest of the same key; a key found twice in the
    /// pools uses its first quest (logged), one not found keeps 0.
    /// </summary>
    public static void FixTargets(DailyTask[] tasks, QuestVersion pools)
    {
        if (tasks.All(t => t.Target != 0)) return;
        var all = pools.All.ToList();
        for (var i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].Target != 0) continue;
            var key = tasks[i].Key;
            var matches = all.Where(q => q.Key == key).ToList();
            if (matches.Count > 1) Logger.Error("The task key \"" + Platform.Logging.LogText.Escaped(key) + "\" is in the pools " + matches.Count + " times; its first quest gives the target.");
            if (matches.Count > 0) tasks[i].Target = matches[0].Target;
        }
    }

    /// <summary>A new period on <paramref name="entity"/>: the current start, the reload flag and the start event.</summary>
    public static void BeginPeriod(GameEntity entity)
    {
        entity.ReplaceLastDailyQuests(QuestsHelper.CurrentPeriodStart());
        entity.shouldReloadQuests = true;
        Tracking.Instance?.TrackDailyTaskStart(entity, entity.hasDailyQuestState && entity.dailyQuestState.Collected3);
    }
}
