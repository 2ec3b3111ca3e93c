/*
 * Keeps the daily and weekly quest data in the preferences and starts new periods. At start-up the
 * period start must be restored first, because that step sets shouldReloadQuests, and the task and
 * state systems read the flag to choose between loading and starting over. After that, each change
 * to a component triggers the system that writes it back through DailyQuestStore. While the game
 * runs, DailyQuestsUpdateSystem looks for ended periods and rolls new tasks. Smaller systems keep
 * the first-loot flag, the new-week marker and the weekly skin reward index.
 */
using System.Globalization;
using System.Text.Json;
using Kestrow.Core.Serialization;
using Kestrow.Features.Daily.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>The stored forms of the task entities: period start as decimal text, tasks and state as compact JSON.</summary>
public static class DailyQuestStore
{
    private static readonly Logger Logger = Log.For(nameof(DailyQuestStore));

    /// <summary>
    /// These keys name data in existing saves; with a changed key the old entry is no longer found
    /// and the value starts over.
    /// </summary>
    public const string DailyTimeKey = "DailyQuest.Time";
    public const string WeeklyTimeKey = "WeeklyQuest.Time";
    public const string DailyQuestsKey = "DailyQuests.Quests";
    public const string WeeklyQuestsKey = "WeeklyQuests.Quests";
    public const string DailyStateKey = "DailyQuests.State";
    public const string WeeklyStateKey = "WeeklyQuests.State";

    /// <summary>
    /// Used for both writing and reading, so the two agree. The stored classes have public fields,
    /// which System.Text.Json ignores unless the options include fields.
    /// </summary>
    private static readonly JsonSerializerOptions Options = GameJson.Records;

    /// <summary>The wrapper of the stored tasks.</summary>
    public sealed class DailyQuestJson
    {
        /// <summary>
        /// The name is part of the stored JSON. If the text lacks it, the empty array stays, which
        /// is read as a valid set of no tasks.
        /// </summary>
        public DailyTask[] DailyTasks = [];
    }

    /// <summary>The stored state.</summary>
    public sealed class StateJson
    {
        /// <summary>
        /// A field missing from the stored text keeps its default, 0 here and false for the flags
        /// below.
        /// </summary>
        public int Stars;
        public bool Collected1;
        public bool Collected2;
        public bool Collected3;
    }

    /// <summary>
    /// Null until the preferences are installed, so each caller has to handle having no store.
    /// </summary>
    public static Platform.Preferences.IPreferences? Store => GamePreferences.IsInstalled ? GamePreferences.Store : null;

    public static string TasksToJson(DailyTask[] tasks) => JsonSerializer.Serialize(new DailyQuestJson { DailyTasks = tasks }, Options);

    public static string StateToJson(DailyQuestStateComponent state) =>
        JsonSerializer.Serialize(new StateJson { Stars = state.Stars, Collected1 = state.Collected1, Collected2 = state.Collected2, Collected3 = state.Collected3 }, Options);

    /// <summary>The stored tasks; none (logged) when the text is not their JSON.</summary>
    public static DailyTask[]? TasksFromJson(string text)
    {
        try
        {
            // One task without a key rejects the whole set, since FixTargets finds pool quests by
            // key. The JSON text null is rejected too, while an empty array passes.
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
            // The JSON text null deserializes to null without an exception, so it is sent to the
            // same logged path as broken text.
            return JsonSerializer.Deserialize<StateJson>(text, Options) ?? Unreadable<StateJson>(text, "state");
        }
        catch (JsonException)
        {
            return Unreadable<StateJson>(text, "state");
        }
    }

    /// <summary>
    /// The type parameter only gives the null its type, so callers can log and return in one
    /// expression.
    /// </summary>
    private static T? Unreadable<T>(string text, string what) where T : class
    {
        Logger.Error("The stored daily task " + what + " are unreadable and start over: " + Platform.Logging.LogText.Escaped(text));
        return null;
    }

    /// <summary>A stored period start: decimal text of 64 bits (older saves wrote 32 bits, the same text form).</summary>
    public static bool TryParseTime(string text, out long value) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Gives tasks stored without a target the target of the pool quest of the same key; a key found twice in the
    /// pools uses its first quest (logged), one not found keeps 0.
    /// </summary>
    public static void FixTargets(DailyTask[] tasks, QuestVersion pools)
    {
        // Leaves early when no task lacks a target, which includes an empty array, and so avoids
        // building the pool list.
        if (tasks.All(t => t.Target != 0)) return;
        var all = pools.All.ToList();
        // Writes into the caller's array, so there is no result to assign.
        for (var i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].Target != 0) continue;
            var key = tasks[i].Key;
            // With pool targets 10 and 20 under the same key, the task gets 10, as list order
            // decides.
            var matches = all.Where(q => q.Key == key).ToList();
            if (matches.Count > 1) Logger.Error("The task key \"" + Platform.Logging.LogText.Escaped(key) + "\" is in the pools " + matches.Count + " times; its first quest gives the target.");
            if (matches.Count > 0) tasks[i].Target = matches[0].Target;
        }
    }

    /// <summary>A new period on <paramref name="entity"/>: the current start, the reload flag and the start event.</summary>
    public static void BeginPeriod(GameEntity entity)
    {
        // Replacing the component also triggers DailyQuestUserDataSystem, which stores the new
        // start.
        entity.ReplaceLastDailyQuests(QuestsHelper.CurrentPeriodStart());
        // Start-up loading reads this flag: tasks are rolled and the state is reset instead of
        // being restored.
        entity.shouldReloadQuests = true;
        Tracking.Instance?.TrackDailyTaskStart(entity, entity.hasDailyQuestState && entity.dailyQuestState.Collected3);
    }
}

/// <summary>Decides at start-up, per task entity, whether its stored period goes on or a new one begins; stores the period start.</summary>
public sealed class DailyQuestUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Each entity ends in one of three ways: a running period keeps its stored start, a weekly
    /// entity that is still locked and has no readable start gets 0, and everything else begins a
    /// new period.
    /// </summary>
    public void Initialize()
    {
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var (entity, key) in QuestsHelper.EnumerateQuestGroups(DailyQuestStore.DailyTimeKey, DailyQuestStore.WeeklyTimeKey).ToList())
        {
            if (store.HasKey(key) && DailyQuestStore.TryParseTime(store.GetString(key, ""), out var stored))
            {
                // Set before the check below, because PeriodEnded is given only the entity and not
                // the parsed value.
                entity.ReplaceLastDailyQuests(stored);
                // Going on without the reload flag is what lets the stored tasks and state be
                // loaded.
                if (!QuestsHelper.PeriodEnded(entity)) continue;
            }
            else if (entity.isWeeklyQuests && !QuestsHelper.IsWeeklyQuestsUnlockedByLevel())
            {
                // No reload flag is set here, so locked weekly quests get no new tasks at
                // start-up.
                entity.ReplaceLastDailyQuests(0);
                continue;
            }
            // Reached when the stored period has ended, or when no start could be read and the
            // entity is daily or already unlocked.
            DailyQuestStore.BeginPeriod(entity);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LastDailyQuests);

    /// <summary>
    /// The component is checked again because Execute reads its value, and the daily or weekly mark
    /// is needed to pick the key.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasLastDailyQuests && (entity.isDailyQuests || entity.isWeeklyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var entity in entities)
            store.SetString(entity.isDailyQuests ? DailyQuestStore.DailyTimeKey : DailyQuestStore.WeeklyTimeKey, entity.lastDailyQuests.Value.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>Rolls or loads each entity's tasks at start-up and stores them whenever they change.</summary>
public sealed class TodaysDailyQuestsUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Needs the reload flag to be decided already. Without it the stored tasks are used, or an
    /// empty set when there is no store, no entry or no readable text.
    /// </summary>
    public void Initialize()
    {
        var store = DailyQuestStore.Store;
        foreach (var (entity, key) in QuestsHelper.EnumerateQuestGroups(DailyQuestStore.DailyQuestsKey, DailyQuestStore.WeeklyQuestsKey).ToList())
        {
            if (entity.shouldReloadQuests)
            {
                // Stored tasks belong to the old period, so they are not even read.
                DailyQuestService.RollNewQuests(contexts, entity);
                continue;
            }
            if (store is not null && store.HasKey(key) && DailyQuestStore.TasksFromJson(store.GetString(key, "")) is { } tasks)
            {
                var config = contexts.config.dailyQuests;
                // An index outside the array falls back to the first version: with 2 versions,
                // index 5 gives Quests[0]. An empty array gives null, and the targets then stay as
                // stored.
                var version = config.QuestVersion >= 0 && config.QuestVersion < config.Quests.Length ? config.Quests[config.QuestVersion] : config.Quests.FirstOrDefault();
                if (version is not null) DailyQuestStore.FixTargets(tasks, version);
                // Done after the targets are filled in, so that the entity receives the completed
                // tasks.
                entity.ReplaceTodaysDailyQuests(tasks);
            }
            else entity.ReplaceTodaysDailyQuests([]);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TodaysDailyQuests);

    protected override bool Filter(GameEntity entity) => entity.hasTodaysDailyQuests && (entity.isDailyQuests || entity.isWeeklyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var entity in entities)
            store.SetString(entity.isDailyQuests ? DailyQuestStore.DailyQuestsKey : DailyQuestStore.WeeklyQuestsKey, DailyQuestStore.TasksToJson(entity.todaysDailyQuests.Value));
    }
}

/// <summary>Loads (or, in a new period, resets) each entity's stars and collected tiers, and stores them whenever they change.</summary>
public sealed class DailyQuestStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Stars and collected flags survive only within a period. The reload flag, a missing store or
    /// entry, and unreadable text all lead to the zero state.
    /// </summary>
    public void Initialize()
    {
        var store = DailyQuestStore.Store;
        foreach (var (entity, key) in QuestsHelper.EnumerateQuestGroups(DailyQuestStore.DailyStateKey, DailyQuestStore.WeeklyStateKey).ToList())
        {
            if (!entity.shouldReloadQuests && store is not null && store.HasKey(key) && DailyQuestStore.StateFromJson(store.GetString(key, "")) is { } state)
                entity.ReplaceDailyQuestState(state.Stars, state.Collected1, state.Collected2, state.Collected3);
            else entity.ReplaceDailyQuestState(0, false, false, false);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyQuestState);

    protected override bool Filter(GameEntity entity) => entity.hasDailyQuestState && (entity.isDailyQuests || entity.isWeeklyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        // Without a store the change stays in memory only.
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var entity in entities)
            store.SetString(entity.isDailyQuests ? DailyQuestStore.DailyStateKey : DailyQuestStore.WeeklyStateKey, DailyQuestStore.StateToJson(entity.dailyQuestState));
    }
}

/// <summary>Keeps whether a daily loot skin was granted once, as "DailyQuest.First".</summary>
public sealed class DailyQuestFirstLootUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameMatcher.DailyQuestFirstLoot, () => contexts.game.isDailyQuestFirstLoot, v => contexts.game.isDailyQuestFirstLoot = v))
{
    public const string Key = "DailyQuest.First";
}

/// <summary>Keeps the new-week marker, as "WeeklyQuest.HaveNotSeenThisWeek"; it loads only while weekly tasks are enabled.</summary>
public sealed class NotSeenWeeklyTasksThisWeekUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameStateMatcher.NotSeenWeeklyTasksThisWeek, () => contexts.gameState.haveNotSeenWeeklyTasksThisWeek,
        v => contexts.gameState.haveNotSeenWeeklyTasksThisWeek = v && QuestsHelper.WeeklyEnabled(contexts)))
{
    /// <summary>
    /// On loading, the value is combined with WeeklyEnabled, so a stored true becomes false in the
    /// context while weekly quests are disabled.
    /// </summary>
    public const string Key = "WeeklyQuest.HaveNotSeenThisWeek";
}

/// <summary>Keeps the weekly skin reward index; without a stored one it is the number of weekly-task skins owned.</summary>
public sealed class WeeklyQuestsSkinRewardIndexUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    /// <summary>
    /// Built from the game name on each access, so every game name has its own index.
    /// </summary>
    public static string Key => LevelService.GameName + ".WeeklyQuests.SkinRewardIndex";

    public void Initialize()
    {
        var store = DailyQuestStore.Store;
        // HasKey is tested rather than the value, so a stored 0 is kept. Without an entry, 3
        // unlocked skins of the weekly type give index 3.
        var index = store is not null && store.HasKey(Key) ? store.GetInt(Key, 0) : SkinService.GetUnlockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length;
        contexts.gameState.ReplaceWeeklyQuestsSkinRewardIndex(index);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.WeeklyQuestsSkinRewardIndex);

    protected override bool Filter(GameStateEntity entity) => entity.hasWeeklyQuestsSkinRewardIndex;

    /// <summary>
    /// Takes the value from the context and not from the batch, so the latest index is written
    /// once.
    /// </summary>
    protected override void Execute(List<GameStateEntity> entities) => DailyQuestStore.Store?.SetInt(Key, contexts.gameState.weeklyQuestsSkinRewardIndex.Value);
}

/// <summary>Every frame: a task entity whose period has ended gets a new period and a new set.</summary>
public sealed class DailyQuestsUpdateSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    /// <summary>
    /// Empty until Initialize has run, so an earlier Execute does nothing.
    /// </summary>
    private GameEntity[] _entities = [];

    /// <summary>
    /// The entities are collected once; any created later are not watched by this system.
    /// </summary>
    public void Initialize() => _entities = QuestsHelper.EnumerateQuestGroups().ToArray();

    public void Execute()
    {
        foreach (var entity in _entities)
        {
            if (!entity.isEnabled || !entity.hasLastDailyQuests) return;
            if (!QuestsHelper.PeriodEnded(entity)) continue;
            // The start has to move forward here, or the period would still count as ended and new
            // tasks would be rolled on every frame.
            entity.ReplaceLastDailyQuests(QuestsHelper.CurrentPeriodStart());
            entity.shouldReloadQuests = true;
            // Rolls at once, because the start-up systems that act on the reload flag do so only
            // in their Initialize.
            DailyQuestService.RollNewQuests(contexts, entity);
            Tracking.Instance?.TrackDailyTaskStart(entity, entity.hasDailyQuestState && entity.dailyQuestState.Collected3);
        }
    }
}
