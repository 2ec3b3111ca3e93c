using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.Model;

/// <summary>
/// The daily quests configuration (shipped as "DailyQuestsConfig", or "DailyQuestsConfig WithTickets" while gumball
/// tickets are on); the Config context holds a private copy of it, which the balancing systems rewrite at start-up.
/// </summary>
[Config, Unique, ComponentName("DailyQuestsConfig"), ScriptableConfig, ShippedConfig("DailyQuestsConfig", Order = 290, LoadedBy = typeof(InitializeDailyQuestConfigSystem))]
public interface IDailyQuestsConfig : IRemoteConfig
{
    /// <summary>Master switch of the tasks, their progress and their reminders.</summary>
    [RemoteConfigValue]
    bool DailyQuestsEnabled { get; }

    /// <summary>The loot popup closes through a rewarded video after a skin win.</summary>
    [RemoteConfigValue]
    bool DailyQuestsRewarded { get; }

    /// <summary>The level from which the tasks are available.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyQuestsLevel { get; }

    /// <summary>Index into <see cref="Quests"/> used to look stored tasks up.</summary>
    [RemoteConfigValue, RemoteIndex(nameof(Quests))]
    int QuestVersion { get; }

    /// <summary>The task pools; element 0 is the set that is rolled.</summary>
    QuestVersion[] Quests { get; }

    /// <summary>Stars of a collected task by difficulty (easy, normal, hard).</summary>
    int[] Stars { get; }

    /// <summary>An override of <see cref="Stars"/> as "easy;normal;hard".</summary>
    string RemoteStars { get; }

    /// <summary>Star thresholds of the three reward tiers, ascending; the last one is the bar's maximum.</summary>
    int[] RewardTiers { get; }

    /// <summary>An override of <see cref="RewardTiers"/> as "first;second;third".</summary>
    string RemoteRewardTiers { get; }

    /// <summary>The reward of each tier, in tier order.</summary>
    QuestReward[] Rewards { get; }

    /// <summary>An enciphered override of <see cref="Rewards"/>.</summary>
    [RemoteConfigValue]
    string RemoteRewards { get; }

    /// <summary>Level groups for balancing, as "first-length;first-length".</summary>
    string BalancingLevelGroups { get; }

    [RemoteConfigValue]
    bool MorningNotificationEnabled { get; }

    [RemoteConfigValue]
    bool EveningNotificationEnabled { get; }

    /// <summary>The enciphered task set of new players.</summary>
    [RemoteConfigValue]
    string QuestsNewUsers { get; }

    /// <summary>The enciphered task set of established players.</summary>
    [RemoteConfigValue]
    string QuestsOldUsers { get; }

    /// <summary>The level that splits new from established players.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int OldUserStartLevel { get; }

    /// <summary>Coins paid instead of stars once the bar is full.</summary>
    int StarReplacementCoinReward { get; }

    [RemoteConfigValue]
    bool ReminderEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ReminderLevel { get; }

    [RemoteConfigValue]
    bool CollectButtonEnabled { get; }

    [RemoteConfigValue]
    bool StarsNeededShown { get; }
}
