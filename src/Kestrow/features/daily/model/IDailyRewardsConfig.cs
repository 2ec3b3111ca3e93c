using Kestrow.App;
using Kestrow.App.Config;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow.Features.Daily.Model;

/// <summary>The daily rewards calendar configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyRewardsConfig"), ScriptableConfig, ShippedConfig("Kestrow DailyRewardsConfig", Order = 240, LoadedBy = typeof(InitializeDailyRewardsConfig))]
public interface IDailyRewardsConfig
{
    /// <summary>Day buttons per row of the calendar.</summary>
    int MaxElementsPerRow { get; }

    /// <summary>One reward per calendar day, in day order.</summary>
    [ImplementManually]
    BaseRewardType[] Rewards { get; }
}
