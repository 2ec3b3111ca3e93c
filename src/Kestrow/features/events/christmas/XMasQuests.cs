using System.Text.Json;
using Kestrow;
using Kestrow.App;
using Kestrow.Core.Collections;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Events;
using Kestrow.Levels.Providers;
using Kestrow.Puzzle.Swipe;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Platform.Core;
using Platform.Logging;
using Quest = global::XMas.Model.Quest;
using QuestVersion = global::XMas.Model.QuestVersion;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Utils.ReactiveSystems;
using XMas.Model;

namespace XMas
{
    /// <summary>
    /// The day's tasks: the roll of five (two easy, two normal, one hard, of distinct kinds across difficulties), the
    /// swap of one, the progress the game's play reports and the pools of the current quest version.
    /// </summary>
    public static partial class QuestService
    {
        public const int EasyDifficulty = 0;
        public const int NormalDifficulty = 1;
        public const int HardDifficulty = 2;

        private static readonly Logger Logger = Log.For("XMas." + nameof(QuestService));

        /// <summary>
        /// Where the quest version of the daily quests is read: their configuration's <c>QuestVersion</c>, or the first
        /// version while it is not loaded. Tests put a version of their own here.
        /// </summary>
        [ProcessStatic(Factory = nameof(InitialQuestVersionSource))] public static partial Func<Contexts, int> QuestVersionSource { get; set; }

        private static Func<Contexts, int> InitialQuestVersionSource() => DailyQuestsVersion;

        private static int DailyQuestsVersion(Contexts contexts) => contexts.config.hasDailyQuestsConfig ? contexts.config.dailyQuests.QuestVersion : 0;

        // The version last reported as unknown, so a bad remote value is logged once, not at every roll.
        [ProcessStatic] private static partial int? ReportedVersion { get; set; }

        /// <summary>
        /// The pools of the current quest version. A version outside the configured pools (a remote value this build has
        /// no pool for) is logged and the first pool is used; without any pool, the pools are empty.
        /// </summary>
        public static QuestVersion Pools(Contexts contexts)
        {
            var versions = contexts.config.xMasEvent.Quests ?? [];
            if (versions.Length == 0) return new QuestVersion();
            var version = QuestVersionSource(contexts);
            if (version < 0 || version >= versions.Length)
            {
                if (ReportedVersion != version)
                    Logger.Error($"DailyQuests_QuestVersion {version} names no Christmas task pool (there are {versions.Length}); the first pool is used.");
                ReportedVersion = version;
                version = 0;
            }
            return versions[version] ?? new QuestVersion();
        }

        public static void RollNewQuests() => RollNewQuests(Contexts.sharedInstance);

        public static void RollNewQuests(Contexts contexts)
        {
            var pools = Pools(contexts);
            var easy = Shuffled(Meetable(contexts, pools.EasyQuests)).Take(2).ToList();
            var normal = Shuffled(Meetable(contexts, pools.NormalQuests).Where(q => easy.All(e => e.Type != q.Type))).Take(2).ToList();
            var hard = Shuffled(Meetable(contexts, pools.HardQuests).Where(q => easy.Concat(normal).All(e => e.Type != q.Type))).Take(1);
            var tasks = easy.Concat(normal).Concat(hard).Select(NewTask).ToArray();
            contexts.game.isXMasDailyQuestsCompleted = false;
            contexts.game.ReplaceXMasDailyQuests(tasks);
        }

        public static void RollNewQuest(string key, int index, int difficulty) => RollNewQuest(Contexts.sharedInstance, index, difficulty);

        /// <summary>
        /// Replaces the task at <paramref name="index"/> by one of <paramref name="difficulty"/> whose kind no task of the
        /// day has (the replaced one's included). When the pool holds no such task the day's tasks stay as they are.
        /// </summary>
        public static bool RollNewQuest(Contexts contexts, int index, int difficulty)
        {
            var game = contexts.game;
            if (!game.hasXMasDailyQuests || index < 0 || index >= game.xMasDailyQuests.Value.Length) return false;
            var pools = Pools(contexts);
            var pool = difficulty switch { NormalDifficulty => pools.NormalQuests, HardDifficulty => pools.HardQuests, _ => pools.EasyQuests };
            var tasks = game.xMasDailyQuests.Value;
            var candidate = Shuffled(Meetable(contexts, pool)).FirstOrDefault(q => tasks.All(t => t.Type != q.Type));
            if (candidate is null)
            {
                Logger.Warn($"No Christmas task of difficulty {difficulty} has a kind that today's tasks lack; the task stays.");
                return false;
            }
            tasks[index] = NewTask(candidate);
            game.ReplaceXMasDailyQuests(tasks);
            return true;
        }

        /// <summary>
        /// The tasks of a pool the player can meet on the level track so far. A granny task waits until a level up to the
        /// current one has had a granny (the shipped track's first is level 12): before that no play can advance it.
        /// </summary>
        public static IEnumerable<Quest> Meetable(Contexts contexts, IEnumerable<Quest>? pool)
        {
            var game = contexts.game;
            var grannies = new Lazy<bool>(() => game is { hasLevelProvider: true, levelProvider.Value: CustomLevelProvider provider }
                ? provider.HasGrannyUpTo(game.CompletedLevelsOrDefault(0))
                : true);
            return (pool ?? []).Where(q => q is null || q.Type != QuestType.MeetGranny || grannies.Value);
        }

        /// <summary>Adds <paramref name="progress"/> to every uncollected task of <paramref name="type"/>, up to its target, while the event is offered.</summary>
        public static void ProgressType(QuestType type, int progress) => ProgressType(Contexts.sharedInstance, type, progress);

        public static void ProgressType(Contexts contexts, QuestType type, int progress)
        {
            var game = contexts.game;
            if (!IsAvailable(contexts) || !game.hasXMasDailyQuests) return;
            var tasks = game.xMasDailyQuests.Value;
            for (var i = 0; i < tasks.Length; i++)
            {
                if (tasks[i].Collected || tasks[i].Type != type) continue;
                tasks[i].Progress = Math.Min(tasks[i].Target, tasks[i].Progress + progress);
            }
            game.ReplaceXMasDailyQuests(tasks);
        }

        public static bool IsFinished(DailyTask task) => task.Progress >= task.Target;

        /// <summary>
        /// The difficulty of a task: the pool its key is in, or its key's prefix ("easy", "normal", "hard"); otherwise
        /// <paramref name="previous"/>.
        /// </summary>
        public static int Difficulty(Contexts contexts, DailyTask task, int previous = EasyDifficulty)
        {
            var pools = Pools(contexts);
            var key = task.Key ?? "";
            if (pools.EasyQuests.Any(q => q.Key == key) || key.StartsWith("easy", StringComparison.Ordinal)) return EasyDifficulty;
            if (pools.NormalQuests.Any(q => q.Key == key) || key.StartsWith("normal", StringComparison.Ordinal)) return NormalDifficulty;
            if (pools.HardQuests.Any(q => q.Key == key) || key.StartsWith("hard", StringComparison.Ordinal)) return HardDifficulty;
            return previous;
        }

        /// <summary>The snowflakes a task of <paramref name="difficulty"/> pays (0 when the configuration lists none for it).</summary>
        public static int SnowflakesFor(Contexts contexts, int difficulty) =>
            contexts.config.xMasEvent.Snowflakes is { Length: > 0 } amounts ? amounts[Math.Clamp(difficulty, 0, amounts.Length - 1)] : 0;

        /// <summary>
        /// Collects the finished task at <paramref name="index"/>: marks it collected, pays its snowflakes (at least 150
        /// of them fly from <paramref name="from"/>) and reports it. A task that is unfinished or already collected pays nothing.
        /// </summary>
        public static bool Collect(Contexts contexts, int index, int difficulty, System.Numerics.Vector2 from)
        {
            var game = contexts.game;
            if (!game.hasXMasDailyQuests || index < 0 || index >= game.xMasDailyQuests.Value.Length) return false;
            var tasks = game.xMasDailyQuests.Value;
            if (tasks[index].Collected || !IsFinished(tasks[index])) return false;
            tasks[index].Collected = true;
            game.ReplaceXMasDailyQuests(tasks);
            var amount = SnowflakesFor(contexts, difficulty);
            var balance = game.SnowflakesOrDefault(0) + amount;
            game.ReplaceSnowflakes(balance);
            game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Snowflakes, from, Math.Max(amount, ParticleMinimum));
            if (Tracking.Instance is { } tracking)
            {
                tracking.TrackCurrencyReceived(CurrencyTrigger, amount, balance, CurrencyDetails, "Snowflakes");
                tracking.TrackXmasDailyTaskComplete(difficulty, tasks[index].Key ?? "", amount);
            }
            return true;
        }

        public const int ParticleMinimum = 150;
        public const string CurrencyTrigger = "xmas_daily_task";
        public const string CurrencyDetails = "xmas_event_2021";

        private static DailyTask NewTask(Quest quest) => new() { Key = quest.Key, Type = quest.Type, Target = quest.Target, Progress = 0, Collected = false };

        private static List<Quest> Shuffled(IEnumerable<Quest>? pool)
        {
            var list = (pool ?? []).Where(q => q is not null).ToList();
            list.Shuffle(EventsRandom.Stream);
            return list;
        }

        /// <summary>Unix seconds of the next local midnight.</summary>
        public static long NextLocalMidnightSeconds()
        {
            var time = TimeService.Instance;
            var offset = time.Now - time.UtcNow;
            var midnightUtc = DateTime.SpecifyKind(time.Now.Date.AddDays(1) - offset, DateTimeKind.Utc);
            return new DateTimeOffset(midnightUtc).ToUnixTimeSeconds();
        }
    }

    /// <summary>The day's tasks as the store keeps them: {"DailyTasks":[{"Key","Type","Progress","Target","Collected"}, …]}.</summary>
    public static class DailyTasksJson
    {
        private sealed record StoredTask(string Key, int Type, int Progress, int Target, bool Collected);

        private sealed record StoredTasks(StoredTask[] DailyTasks);

        public static string Write(DailyTask[] tasks) =>
            JsonSerializer.Serialize(new StoredTasks(tasks.Select(t => new StoredTask(t.Key ?? "", (int)t.Type, t.Progress, t.Target, t.Collected)).ToArray()));

        public static bool TryRead(string text, out DailyTask[] tasks)
        {
            tasks = [];
            try
            {
                if (JsonSerializer.Deserialize<StoredTasks>(text) is not { DailyTasks: { } stored }) return false;
                tasks = stored.Select(t => new DailyTask { Key = t.Key ?? "", Type = (QuestType)t.Type, Progress = t.Progress, Target = t.Target, Collected = t.Collected }).ToArray();
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }
    }

    /// <summary>The daily tasks: the completion flag, the store and the day's roll, and the nine systems that advance tasks.</summary>
    public sealed class QuestFeature : Feature
    {
        public QuestFeature(Contexts contexts)
        {
            Add(new DailyQuestsCompletedSystem(contexts));
            Add(new DailyQuestsUserDataSystem(contexts));
            Add(new UnlockCarSystem(contexts));
            Add(new BumpCarSystem(contexts));
            Add(new BumpObstacleSystem(contexts));
            Add(new CompleteLevelSystem(contexts));
            Add(new ChallengeLevelCompletedSystem(contexts));
            Add(new EarnCoinSystem(contexts));
            Add(new IdleLevelUpgradeSystem(contexts));
            Add(new IdleEarnCoinSystem(contexts));
            Add(new MeetGrannySystem(contexts));
        }
    }

    /// <summary>The day is done exactly while every task of it is collected.</summary>
    public sealed class DailyQuestsCompletedSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.XMasDailyQuests);

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            game.isXMasDailyQuestsCompleted = game.hasXMasDailyQuests && game.xMasDailyQuests.Value.All(t => t.Collected);
        }
    }

    /// <summary>
    /// At every start: a set rolled on this local day is restored (rolled afresh, without a report, when the tasks are
    /// missing or unreadable); otherwise a new set is rolled and its start is reported. Every change of the tasks is
    /// stored with the roll time.
    /// </summary>
    public sealed class DailyQuestsUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        private static readonly Logger Logger = Log.For("XMas." + nameof(DailyQuestsUserDataSystem));

        public void Initialize()
        {
            var store = GamePreferences.Store;
            var game = contexts.game;
            var time = TimeService.Instance;
            if (store.HasKey(XMasKeys.QuestLastTime) && long.TryParse(store.GetString(XMasKeys.QuestLastTime), System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var seconds))
            {
                var offset = time.Now - time.UtcNow;
                var rolled = DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime + offset;
                if (rolled.Date == time.Now.Date)
                {
                    game.ReplaceXmasLastDailyQuests(seconds);
                    if (store.HasKey(XMasKeys.Quests) && DailyTasksJson.TryRead(store.GetString(XMasKeys.Quests), out var tasks))
                        game.ReplaceXMasDailyQuests(tasks);
                    else
                    {
                        if (store.HasKey(XMasKeys.Quests)) Logger.Warn("The stored Christmas tasks cannot be read; new ones are rolled.");
                        QuestService.RollNewQuests(contexts);
                    }
                    return;
                }
            }
            game.ReplaceXmasLastDailyQuests(new DateTimeOffset(DateTime.SpecifyKind(time.UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds());
            QuestService.RollNewQuests(contexts);
            Tracking.Instance?.TrackXmasDailyTaskStart(game.isXMasDailyQuestsCompleted);
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.XMasDailyQuests);

        protected override bool Filter(GameEntity entity) => true;

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            if (!game.hasXMasDailyQuests) return;
            var store = GamePreferences.Store;
            store.SetString(XMasKeys.Quests, DailyTasksJson.Write(game.xMasDailyQuests.Value));
            if (game.hasXmasLastDailyQuests)
                store.SetString(XMasKeys.QuestLastTime, game.xmasLastDailyQuests.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The base of the progress systems: a run reports one amount, however many entities it collected.</summary>
    public abstract class ProgressSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected Contexts Contexts { get; } = contexts;

        protected string LevelType => Contexts.game.LevelTypeOrDefault("");

        protected void Progress(QuestType type, int amount) => QuestService.ProgressType(Contexts, type, amount);
    }

    /// <summary>A car set off to leave in a normal or challenge level: one car freed, and one short (up to two cells) or long car.</summary>
    public sealed class UnlockCarSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DriveOutCheck);

        protected override bool Filter(GameEntity entity) => true;

        protected override void Execute(List<GameEntity> entities)
        {
            if (LevelType is not ("Normal" or "Challenge")) return;
            Progress(QuestType.Kestrow, 1);
            Progress(entities[0].IsLongCar() ? QuestType.UnlockLongCars : QuestType.UnlockShortCars, 1);
        }
    }

    /// <summary>A car bumped into a car.</summary>
    public sealed class BumpCarSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Bumped);

        protected override bool Filter(GameEntity entity) => !entity.isWall;

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.BumpCars, 1);
    }

    /// <summary>A car bumped into a wall.</summary>
    public sealed class BumpObstacleSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WallSection);

        protected override bool Filter(GameEntity entity) => entity.isWall;

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.BumpObstacles, 1);
    }

    /// <summary>A normal level completed.</summary>
    public sealed class CompleteLevelSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

        protected override bool Filter(GameEntity entity) => base.Filter(entity) && LevelType == "Normal";

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.CompleteLevels, 1);
    }

    /// <summary>A challenge level completed.</summary>
    public sealed class ChallengeLevelCompletedSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

        protected override bool Filter(GameEntity entity) => base.Filter(entity) && LevelType == "Challenge";

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.CompleteChallengeLevels, 1);
    }

    /// <summary>A currency amount collected, of any currency: the last collected amount.</summary>
    public sealed class EarnCoinSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrencyAmount);

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.EarnCoins, entities[^1].currencyAmount.Value);
    }

    /// <summary>An island building upgraded.</summary>
    public sealed class IdleLevelUpgradeSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureUpgrade);

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.UpgradeIdleModeHouse, 1);
    }

    /// <summary>Island coins collected: the first collected amount.</summary>
    public sealed class IdleEarnCoinSystem(Contexts contexts) : ProgressSystem(contexts)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCollectCurrency);

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.CollectCoinsFromIdleModeHouse, entities[0].idleCollectCurrency.Value);
    }

    /// <summary>A normal level started: its grannies met.</summary>
    public sealed class MeetGrannySystem(Contexts contexts) : ProgressSystem(contexts)
    {
        private readonly IGroup<GameEntity> _grannies = contexts.game.GetGroup(GameMatcher.ObstaclePath);

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

        protected override bool Filter(GameEntity entity) => base.Filter(entity) && LevelType == "Normal";

        protected override void Execute(List<GameEntity> entities) => Progress(QuestType.MeetGranny, _grannies.count);
    }

    /// <summary>The daily tasks' analytics: the day's start and a collected task.</summary>
    public static class XmasEventTrackingExtension
    {
        public const string DailyTaskStart = "xmas_daily_task_start";
        public const string DailyTaskComplete = "xmas_daily_task_complete";

        private static long LastRoll => Contexts.sharedInstance.game.XmasLastDailyQuestsOrDefault(0);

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
}
