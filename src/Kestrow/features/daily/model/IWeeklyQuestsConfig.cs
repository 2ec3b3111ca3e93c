using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.Model;

/// <summary>
/// The weekly quests configuration (shipped as "WeeklyQuestsConfig"); the Config context holds a private copy, whose
/// second and last tier rewards the weekly systems rewrite at run time.
/// </summary>
[Config, Unique, ComponentName("WeeklyQuestsConfig"), ScriptableConfig, ShippedConfig("WeeklyQuestsConfig", Order = 300, LoadedBy = typeof(InitializeWeeklyQuestsConfigSystem))]
public interface IWeeklyQuestsConfig : IRemoteConfig
{
    /// <summary>Weekly tasks exist at all (read at start-up for the weekly entity).</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>The level from which weekly tasks run.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int UnlockLevel { get; }

    /// <summary>The weekly task pools.</summary>
    QuestVersion Quests { get; }

    /// <summary>Shown by the weekly tab; the stars a weekly task adds come from the daily configuration.</summary>
    int[] Stars { get; }

    /// <summary>Star thresholds of the weekly bar, ascending; the last one is its maximum.</summary>
    int[] RewardTiers { get; }

    /// <summary>The weekly tier rewards.</summary>
    QuestReward[] Rewards { get; }
}
