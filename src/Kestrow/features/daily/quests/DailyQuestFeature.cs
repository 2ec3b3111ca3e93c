using System.Globalization;
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.Core.Serialization;
using Kestrow.Features.Daily.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Levels.Service;
using Kestrow.UserData.Security;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Daily.Quests;

/// <summary>
/// Daily and weekly tasks: configurations and their balancing, the two task entities, the stored period, tasks and
/// state, the progress trackers, completion and loot, the per-frame period check, the weekly marker and skin rewards,
/// and the reminders.
/// </summary>
public sealed class DailyQuestFeature : Feature
{
    public DailyQuestFeature(Contexts contexts)
    {
        Add(new InitializeDailyQuestConfigSystem(contexts));
        Add(new InitializeWeeklyQuestsConfigSystem(contexts));
        Add(new DailyQuestsBalancingStarsSystem(contexts));
        Add(new InitializeDailyQuestsBalancingRewardTiersSystem(contexts));
        Add(new InitializeDailyQuestsBalancingRewardsSystem(contexts));
        Add(new InitializeDailyQuestsBalancingGroupsSystem(contexts));
        Add(new InitializeQuestGroupEntitiesSystem(contexts));
        Add(new DailyQuestBalancingCurrentGroupSystem(contexts));
        Add(new DailyQuestBalancingQuestVersionSystem(contexts));
        // Counted before the stored tasks are written, so it sees each change of the daily tasks.
        Add(new DailyQuestCompleteDailyTasksSystem(contexts));
        Add(new DailyQuestUserDataSystem(contexts));
        Add(new DailyQuestsCompletedSystem(contexts));
        Add(new TodaysDailyQuestsUserDataSystem(contexts));
        Add(new DailyQuestStateUserDataSystem(contexts));
        Add(new DailyQuestFreeCarSystem(contexts));
        Add(new DailyQuestsCollectIdleCoinsSystem(contexts));
        Add(new DailyQuestPlayBossLevelSystem(contexts));
        Add(new DailyQuestWatchOptionalAdsSystem(contexts));
        Add(new DailyQuestUseBoostersSystem(contexts));
        Add(new DailyQuestGetGumballTicketsSystem(contexts));
        Add(new DailyQuestSpinGumballMachineSystem(contexts));
        Add(new DailyQuestOpenChestsSystem(contexts));
        Add(new DailyQuestGetPuzzlePieceSystem(contexts));
        Add(new DailyQuestUnlockSkinsSystem(contexts));
        Add(new DailyQuestGetDailyRewardsSystem(contexts));
        Add(new CarsBumpedResetSystem(contexts));
        Add(new CarsBumpedSystem(contexts));
        Add(new DailyQuestCompleteLevelWithoutBumpingCarsSystem(contexts));
        Add(new DailyQuestLootPopupSystem(contexts));
        Add(new DailyQuestFirstLootUserDataSystem(contexts));
        Add(new DailyQuestsUpdateSystem(contexts));
        Add(new NotSeenWeeklyTasksThisWeekSystem(contexts));
        Add(new NotSeenWeeklyTasksThisWeekUserDataSystem(contexts));
        Add(new ScheduleDailyQuestsNotificationSystem(contexts));
        Add(new WeeklyQuestsNotificationSystem(contexts));
        Add(new WeeklyTasksRandomizeRewardSystem(contexts));
        Add(new WeeklyQuestsReplaceSkinRewardIfAllUnlockedSystem(contexts));
        Add(new WeeklyQuestsAdvanceSkinRewardIndexSystem(contexts));
        Add(new WeeklyQuestsSkinRewardIndexUserDataSystem(contexts));
        Add(new WeeklyTasksFixSkinRewardsStateSystem(contexts));
    }
}

/// <summary>Puts a private copy of "DailyQuestsConfig" (or "DailyQuestsConfig WithTickets" while tickets are on) on the Config context.</summary>
public sealed class InitializeDailyQuestConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeDailyQuestConfigSystem));

    public const string AssetName = "DailyQuestsConfig";
    public const string TicketsAssetName = "DailyQuestsConfig WithTickets";

    public void Initialize()
    {
        if (contexts.config.hasDailyQuestsConfig) return;
        var tickets = contexts.config.hasKestrowConfig && contexts.config.kestrow.TicketsEnabled;
        var config = ShippedConfigs.LoadOrDefault<ScriptableDailyQuestsConfig>(tickets ? TicketsAssetName : AssetName, Logger).Copy();
        contexts.config.ReplaceDailyQuestsConfig(config);
    }
}

/// <summary>Puts a private copy of "WeeklyQuestsConfig" on the Config context.</summary>
public sealed class InitializeWeeklyQuestsConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeWeeklyQuestsConfigSystem));

    public const string AssetName = "WeeklyQuestsConfig";

    public void Initialize()
    {
        if (!contexts.config.hasWeeklyQuestsConfig) contexts.config.ReplaceWeeklyQuestsConfig(ShippedConfigs.LoadOrDefault<ScriptableWeeklyQuestsConfig>(AssetName, Logger).Copy());
    }
}

/// <summary>Reads the remote balancing texts of the daily configuration.</summary>
public static class DailyQuestsBalancing
{
    private static readonly Logger Logger = Log.For(nameof(DailyQuestsBalancing));

    /// <summary>
    /// The first three numbers of a ";" list; none when the text is empty, an entry is not a number, or fewer than
    /// three are given (the stars and the tier thresholds are read by difficulty and by tier, three of each).
    /// </summary>
    public static int[]? ParseThree(string? text, string what)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(';').Take(3).ToArray();
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        if (values.Length >= 3) return values;
        Logger.Warn("The remote " + what + " \"" + text + "\" hold fewer than three values; the shipped ones stay.");
        return null;
    }

    /// <summary>The deciphered JSON of an enciphered text, or none when it does not decipher.</summary>
    public static string? Decipher(string? text, string what = "text")
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return VexmoorSecurity.DecryptStringAES(text);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException or InvalidOperationException)
        {
            Logger.Warn($"The remote daily task {what} could not be deciphered ({Platform.Logging.LogText.Escaped(e.Message)}); the shipped ones stay.");
            return null;
        }
    }

    internal static readonly JsonSerializerOptions Options = GameJson.Records;

    /// <summary>The three tier rewards of an enciphered reward list; none when it does not decipher, parse or hold three.</summary>
    public static QuestReward[]? ParseRewards(string? text)
    {
        if (Decipher(text, "rewards") is not { } json) return null;
        try
        {
            var rewards = JsonHelper.FromJson<QuestReward>(json);
            if (rewards.Length < 3 || rewards.Any(r => r is null))
            {
                Logger.Warn("The remote daily task rewards hold fewer than three tiers; the shipped ones stay.");
                return null;
            }
            for (var tier = 0; tier < rewards.Length; tier++)
            {
                if (RewardProblem(rewards[tier]) is not { } problem) continue;
                Logger.Warn($"The remote daily task reward of tier {tier + 1} {problem}; the shipped rewards stay.");
                return null;
            }
            return rewards;
        }
        catch (JsonException e)
        {
            Logger.Warn($"The remote daily task rewards do not parse ({Platform.Logging.LogText.Escaped(e.Message)}); the shipped ones stay.");
            return null;
        }
    }

    /// <summary>A task set of an enciphered text; none when it does not decipher or parse.</summary>
    public static QuestVersion? ParseQuestVersion(string? text)
    {
        if (Decipher(text, "set") is not { } json) return null;
        try
        {
            if (JsonSerializer.Deserialize<QuestVersion>(json, Options) is not { EasyQuests: not null, NormalQuests: not null, HardQuests: not null } set)
            {
                Logger.Warn("The remote daily task set lacks one of its three pools; the shipped set stays.");
                return null;
            }
            // A null task in a pool stopped every level start at the roll; it costs only itself.
            var nulls = set.EasyQuests.Count(q => q is null) + set.NormalQuests.Count(q => q is null) + set.HardQuests.Count(q => q is null);
            if (nulls == 0) return set;
            Logger.Warn($"The remote daily task set holds {nulls} null task(s); they are left out.");
            return new QuestVersion
            {
                EasyQuests = [.. set.EasyQuests.Where(q => q is not null)],
                NormalQuests = [.. set.NormalQuests.Where(q => q is not null)],
                HardQuests = [.. set.HardQuests.Where(q => q is not null)],
            };
        }
        catch (JsonException e)
        {
            Logger.Warn($"The remote daily task set does not parse ({Platform.Logging.LogText.Escaped(e.Message)}); the shipped set stays.");
            return null;
        }
    }

    /// <summary>Why a tier's reward cannot be paid: an amount <see cref="UserData.Currency.RemoteAmounts"/> refuses, or a coin range whose least is above its most.</summary>
    public static string? RewardProblem(QuestReward reward)
    {
        if (reward.CoinsMin > reward.CoinsMax) return $"has coins from {reward.CoinsMin} to {reward.CoinsMax}, the least above the most";
        foreach (var (name, amount, cap) in new[]
        {
            ("coins", reward.CoinsMin, UserData.Currency.RemoteAmounts.MaxCoins), ("coins", reward.CoinsMax, UserData.Currency.RemoteAmounts.MaxCoins),
            ("tickets", reward.Tickets, UserData.Currency.RemoteAmounts.MaxItems), ("tokens", reward.Tokens, UserData.Currency.RemoteAmounts.MaxItems),
            ("extra moves", reward.ExtraMove, UserData.Currency.RemoteAmounts.MaxItems), ("extra time", reward.ExtraTime, UserData.Currency.RemoteAmounts.MaxItems),
            ("lives", reward.ExtraLife, UserData.Currency.RemoteAmounts.MaxItems), ("UFOs", reward.UFO, UserData.Currency.RemoteAmounts.MaxItems),
        })
        {
            if (UserData.Currency.RemoteAmounts.Problem(amount, cap) is { } problem) return $"has {name}: {problem}";
        }
        return null;
    }

    /// <summary>The level groups "first-length;first-length" in text order; entries that are not two numbers are logged and left out.</summary>
    public static List<(int Start, int Length)> ParseGroups(string? text)
    {
        var groups = new List<(int, int)>();
        foreach (var entry in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split('-');
            if (pair.Length == 2 && int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var start)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var length))
                groups.Add((start, length));
            else Logger.Error("The balancing level group \"" + entry + "\" is not two numbers joined by \"-\"; it is left out.");
        }
        return groups;
    }

    /// <summary>The index of the last group whose first level is at most <paramref name="completedLevels"/> + 1; 0 when none is.</summary>
    public static int CurrentGroup(IReadOnlyList<(int Start, int Length)> groups, int completedLevels)
    {
        var index = 0;
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Start <= completedLevels + 1) index = i;
        return index;
    }

    public static ScriptableDailyQuestsConfig? Scriptable(Contexts contexts) =>
        contexts.config.hasDailyQuestsConfig ? contexts.config.dailyQuests as ScriptableDailyQuestsConfig : null;
}

/// <summary>Replaces the stars per difficulty by "DailyQuests" remote stars; puts the shipped ones back at tear-down.</summary>
public sealed class DailyQuestsBalancingStarsSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private int[]? _initialStars;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialStars = config.Stars;
        if (DailyQuestsBalancing.ParseThree(config.RemoteStars, "task stars") is { } stars) config.SetStars(stars);
    }

    public void TearDown()
    {
        if (_initialStars is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) config.SetStars(_initialStars);
    }
}

/// <summary>Replaces the tier thresholds by the remote ones; puts the shipped ones back at tear-down.</summary>
public sealed class InitializeDailyQuestsBalancingRewardTiersSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private int[]? _initialValue;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialValue = config.RewardTiers;
        if (DailyQuestsBalancing.ParseThree(config.RemoteRewardTiers, "reward tiers") is { } tiers) config.SetRewardTiers(tiers);
    }

    public void TearDown()
    {
        if (_initialValue is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) config.SetRewardTiers(_initialValue);
    }
}

/// <summary>Replaces the tier rewards by the enciphered remote ones; puts the shipped ones back at tear-down.</summary>
public sealed class InitializeDailyQuestsBalancingRewardsSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private QuestReward[]? _initialValue;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialValue = config.Rewards;
        if (DailyQuestsBalancing.ParseRewards(config.RemoteRewards) is { } rewards) config.SetRewards(rewards);
    }

    public void TearDown()
    {
        if (_initialValue is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) config.SetRewards(_initialValue);
    }
}

/// <summary>Parses the balancing level groups onto the GameState context.</summary>
public sealed class InitializeDailyQuestsBalancingGroupsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.gameState.ReplaceDailyQuestBalancingGroups(DailyQuestsBalancing.ParseGroups(contexts.config.dailyQuests.BalancingLevelGroups));
}

/// <summary>Creates the daily task entity and, while weekly tasks are enabled, the weekly one, each holding its tier rewards.</summary>
public sealed class InitializeQuestGroupEntitiesSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var daily = contexts.game.CreateEntity();
        daily.isDailyQuests = true;
        daily.AddQuestsGroupRewards(contexts.config.dailyQuests.Rewards);
        if (!QuestsHelper.WeeklyEnabled(contexts)) return;
        var weekly = contexts.game.CreateEntity();
        weekly.isWeeklyQuests = true;
        weekly.AddQuestsGroupRewards(contexts.config.weeklyQuests.Rewards);
    }
}

/// <summary>Keeps the index of the player's balancing group as the completed-level count changes.</summary>
public sealed class DailyQuestBalancingCurrentGroupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        var groups = contexts.gameState.hasDailyQuestBalancingGroups ? contexts.gameState.dailyQuestBalancingGroups.Value : [];
        contexts.gameState.ReplaceDailyQuestBalancingCurrentGroup(DailyQuestsBalancing.CurrentGroup(groups, contexts.game.completedLevels.Value));
    }
}

/// <summary>Applies the new-player or the established-player task set, at start-up and when the player crosses the split level.</summary>
public sealed class DailyQuestBalancingQuestVersionSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private bool? _isOldUser;

    public void Initialize() => Apply();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities) => Apply();

    private void Apply()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        var start = config.OldUserStartLevel;
        if (start - 1 < 1) return;
        var old = LevelService.CompletedLevels >= start - 1;
        if (_isOldUser == old) return;
        if (DailyQuestsBalancing.ParseQuestVersion(old ? config.QuestsOldUsers : config.QuestsNewUsers) is not { } set) return;
        config.SetQuests(set);
        _isOldUser = old;
    }
}
