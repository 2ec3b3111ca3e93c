using Kestrow;
using Kestrow.App;
using Kestrow.Core.Collections;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Platform.Logging;
using Varnix.CodeGeneration;
using Kestrow.Features.Events.Model;
using Kestrow.Levels.Providers.Model;
using XMas.Model;

namespace XMas;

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
        var easy = Shuffled(pools.EasyQuests).Take(2).ToList();
        var normal = Shuffled((pools.NormalQuests ?? []).Where(q => q is not null && easy.All(e => e.Type != q.Type))).Take(2).ToList();
        var hard = Shuffled((pools.HardQuests ?? []).Where(q => q is not null && easy.Concat(normal).All(e => e.Type != q.Type))).Take(1);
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
        var candidate = Shuffled(pool).FirstOrDefault(q => tasks.All(t => t.Type != q.Type));
        if (candidate is null)
        {
            Logger.Warn($"No Christmas task of difficulty {difficulty} has a kind that today's tasks lack; the task stays.");
            return false;
        }
        tasks[index] = NewTask(candidate);
        game.ReplaceXMasDailyQuests(tasks);
        return true;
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
