using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Platform.Logging;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>
/// Chooses the daily and weekly tasks (five per period: easy, easy, normal, normal, hard, of five different kinds),
/// replaces one, takes progress reports, and answers the availability, marker and coin-amount questions.
/// </summary>
public static class DailyQuestService
{
    private static readonly Logger Logger = Log.For(nameof(DailyQuestService));

    private static Contexts Contexts => global::Kestrow.Contexts.sharedInstance;

    /// <summary>The kinds skipped while the player cannot progress on them.</summary>
    public static readonly IReadOnlyDictionary<QuestType, IgnoreQuestTypeRuleDelegate> IgnoreQuestRules = new Dictionary<QuestType, IgnoreQuestTypeRuleDelegate>
    {
        [QuestType.MeetGranny] = (_, _) => true,
        [QuestType.UpgradeIdleModeHouse] = (_, _) => FinishedIdle(),
        [QuestType.GetPuzzlePieces] = (contexts, _) =>
            LevelService.CompletedLevels + 1 < (contexts.config.hasKestrowConfig ? contexts.config.kestrow.PieceCollectStart : 0)
            || !contexts.game.GetGroup(GameMatcher.PuzzleState).GetEntities().Any(p => p.puzzleState.Value.Length <= 8),
        [QuestType.UnlockSkins] = (_, quest) =>
            SkinService.GetLockedSkins(SkinUnlockType.Level).Length + SkinService.GetLockedSkins(SkinUnlockType.GumballMachine).Length
            + SkinService.GetLockedSkins(SkinUnlockType.ChestGame).Length + SkinService.GetLockedSkins(SkinUnlockType.Challenge).Length < quest.Target,
        [QuestType.OpenChests] = (_, quest) => SkinService.GetLockedSkins(SkinUnlockType.ChestGame).Length < quest.Target,
    };

    /// <summary>
    /// True when no idle building can be upgraded any more: the first building of each of the four areas of every
    /// configured island is looked up; one upgradable building makes it false. A building not (yet) created counts as
    /// not upgradable.
    /// </summary>
    public static bool FinishedIdle()
    {
        var contexts = Contexts;
        var islands = contexts.config.hasIdleConfig ? contexts.config.idle.IdleIslands ?? [] : [];
        for (var island = 0; island < islands.Length; island++)
        {
            for (var area = 0; area < 4; area++)
            {
                if (contexts.game.GetEntityWithIdleBuilding(island, area, 0) is { isIdleStructureUpgradable: true }) return false;
            }
        }
        return true;
    }

    public static QuestVersion GetQuestVersion(GameEntity questsEntity) =>
        questsEntity.isDailyQuests ? Contexts.config.dailyQuests.Quests[0] : Contexts.config.weeklyQuests.Quests;

    public static void RollNewQuests() => RollNewQuests(Contexts, Contexts.game.dailyQuestsEntity);

    public static void RollNewQuests(Contexts contexts, GameEntity questsEntity) => RollNewQuests(questsEntity, GetQuestVersion(questsEntity));

    /// <summary>A new set: two easy, two normal and one hard task, all of different kinds; stars and tiers start over.</summary>
    public static void RollNewQuests(GameEntity questsEntity, QuestVersion questVersion)
    {
        var contexts = Contexts;
        questsEntity.ReplaceDailyQuestState(0, false, false, false);
        var result = new List<Quest>(5);
        var chosen = new HashSet<QuestType>();
        Fill(contexts, questsEntity, questVersion.EasyQuests, 2, 0, result, chosen);
        Fill(contexts, questsEntity, questVersion.NormalQuests, 2, 1, result, chosen);
        Fill(contexts, questsEntity, questVersion.HardQuests, 1, 2, result, chosen);
        questsEntity.ReplaceTodaysDailyQuests(result.Select(NewTask).ToArray());
    }

    private static void Fill(Contexts contexts, GameEntity entity, Quest[] pool, int count, int difficulty, List<Quest> result, HashSet<QuestType> chosen)
    {
        var working = pool.Where(q => !chosen.Contains(q.Type) && !Ignored(contexts, q)).ToList();
        for (var i = 0; i < count; i++)
        {
            if (working.Count == 0)
            {
                // The pools are authored to avoid this; a set one task short beats a roll that fails.
                Logger.Error("The " + DailyQuestsTrackingExtension.Difficulty[difficulty] + " task pool has no kind left to roll; the set is one task short.");
                return;
            }
            var quest = working[RandomService.Game.Int(0, working.Count)];
            result.Add(quest);
            chosen.Add(quest.Type);
            working.RemoveAll(q => q.Type == quest.Type);
            Tracking.Instance?.TrackDailyTaskView(entity, quest, difficulty);
        }
    }

    private static bool Ignored(Contexts contexts, Quest quest) => IgnoreQuestRules.TryGetValue(quest.Type, out var rule) && rule(contexts, quest);

    private static DailyTask NewTask(Quest quest) => new() { Key = quest.Key, Type = quest.Type, Progress = 0, Target = quest.Target, Collected = false };

    public static void RollNewQuest(GameEntity questsEntity, int index, int difficulty) => RollNewQuest(questsEntity, GetQuestVersion(questsEntity), index, difficulty);

    /// <summary>Replaces task <paramref name="index"/> by another of <paramref name="difficulty"/> whose kind none of the current tasks has.</summary>
    public static void RollNewQuest(GameEntity questsEntity, QuestVersion questVersion, int index, int difficulty)
    {
        var tasks = questsEntity.todaysDailyQuests.Value;
        var pool = questVersion.Pool(difficulty);
        if (index < 0 || index >= tasks.Length)
        {
            Logger.Error("There is no task " + index + " to replace; the tasks stay.");
            return;
        }
        var contexts = Contexts;
        var working = pool.Where(q => tasks.All(t => t.Type != q.Type) && !Ignored(contexts, q)).ToList();
        if (working.Count == 0)
        {
            Logger.Warn("No other task kind is left to replace task " + index + "; it stays.");
            return;
        }
        var quest = working[RandomService.Game.Int(0, working.Count)];
        tasks[index] = NewTask(quest);
        questsEntity.ReplaceTodaysDailyQuests(tasks);
        Tracking.Instance?.TrackDailyTaskView(questsEntity, quest, difficulty);
    }

    /// <summary>Progress reported by the game: added to the daily tasks and, once unlocked, to the weekly ones.</summary>
    public static void ProgressType(QuestType type, int progress)
    {
        var contexts = Contexts;
        if (!contexts.config.hasDailyQuestsConfig) return;
        var config = contexts.config.dailyQuests;
        if (!config.DailyQuestsEnabled || LevelService.HighestLevel + 1 < config.DailyQuestsLevel) return;
        if (contexts.game.dailyQuestsEntity is { } daily) ProgressType(daily, type, progress);
        if (contexts.game.weeklyQuestsEntity is { } weekly && QuestsHelper.IsWeeklyQuestsUnlockedByLevel()) ProgressType(weekly, type, progress);
    }

    /// <summary>Adds <paramref name="progress"/> to every open task of <paramref name="type"/>, up to its target.</summary>
    public static void ProgressType(GameEntity questsEntity, QuestType type, int progress)
    {
        if (!questsEntity.hasTodaysDailyQuests) return;
        var tasks = questsEntity.todaysDailyQuests.Value;
        var matched = false;
        for (var i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].Collected || tasks[i].Type != type) continue;
            tasks[i].Progress = (int)Math.Min(tasks[i].Target, (long)tasks[i].Progress + progress);
            matched = true;
        }
        if (matched) questsEntity.ReplaceTodaysDailyQuests(tasks);
    }

    /// <summary>The daily tasks are on and the player has reached their level.</summary>
    public static bool IsAvailable()
    {
        var contexts = Contexts;
        return contexts.config.hasDailyQuestsConfig && contexts.config.dailyQuests.DailyQuestsEnabled
            && LevelService.CompletedLevels >= contexts.config.dailyQuests.DailyQuestsLevel - 1;
    }

    /// <summary>Something can be collected on the daily entity, or else on the weekly one.</summary>
    public static bool DailyQuestNotification()
    {
        var game = Contexts.game;
        if (game.dailyQuestsEntity is { } daily && DailyQuestNotification(daily)) return true;
        return game.weeklyQuestsEntity is { } weekly && DailyQuestNotification(weekly);
    }

    /// <summary>
    /// A finished task not collected yet, or a tier not collected yet whose threshold of the daily tiers the stars
    /// reach. The weekly entity is measured against the daily tiers too, so weekly stars past the daily first tier
    /// light the marker before the weekly bar's own first tier is reached.
    /// </summary>
    public static bool DailyQuestNotification(GameEntity questsEntity)
    {
        if (questsEntity.hasTodaysDailyQuests && questsEntity.todaysDailyQuests.Value.Any(t => !t.Collected && t.Progress >= t.Target)) return true;
        if (!questsEntity.hasDailyQuestState) return false;
        var tiers = Contexts.config.dailyQuests.RewardTiers;
        var state = questsEntity.dailyQuestState;
        return Reached(state.Stars, tiers, 0, state.Collected1) || Reached(state.Stars, tiers, 1, state.Collected2) || Reached(state.Stars, tiers, 2, state.Collected3);
    }

    private static bool Reached(int stars, int[] tiers, int tier, bool collected) => tier < tiers.Length && stars >= tiers[tier] && !collected;

    /// <summary>Today's coins between <paramref name="min"/> and <paramref name="max"/>: the same for every claim of one UTC day.</summary>
    public static int GetCoinReward(int min, int max)
    {
        var t = TimeService.Instance.UtcNow.DayOfYear / 366f / 0.011f;
        var n = Math.Clamp(PerlinNoise.Sample(t, 0.112f), 0f, 1f);
        // In 64 bits: max − min of the full 32-bit range overflows to a negative amount.
        return (int)Math.Clamp(((long)max - min) * (double)n + min, Math.Min(min, max), Math.Max(min, max));
    }
}
