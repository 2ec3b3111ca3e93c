using Kestrow.App;
using Kestrow.App.Config;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.DailyBonus.Model;
using Vexmoor.Ostrane.DailyBonus.Systems;

namespace Kestrow.Features.Daily.Model;

/// <summary>The daily bonus configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyBonusConfig"), PrefabConfig, ShippedConfig("Kestrow DailyBonusConfig", Order = 230, LoadedBy = typeof(InitializeDailyBonusConfigSystem))]
public interface IDailyBonusConfig
{
    /// <summary>The daily bonus is offered; while it is off the daily rewards calendar stands in for it.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>The template of a small card on the track, by <see cref="RewardTier"/>.</summary>
    [ImplementManually]
    string[] SmallRewardItemViews { get; }

    /// <summary>The template of a big card in the card popup, by <see cref="RewardTier"/>.</summary>
    [ImplementManually]
    string[] BigRewardItemViews { get; }

    /// <summary>The blueprint card of every reward type; cards are made from copies of them.</summary>
    [ImplementManually]
    DailyBonusRewardConfig[] Rewards { get; }

    /// <summary>The shipped track, one entry per day.</summary>
    RewardTrackItemConfig[] RewardTrack { get; }

    /// <summary>An enciphered reward track that replaces the shipped one.</summary>
    [RemoteConfigValue]
    string RemoteRewardTrack { get; }

    /// <summary>Levels completed in a session before a new day's daily bonus opens.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelCompletedBeforeOpening { get; }

    /// <summary>The completed levels at which the daily bonus opens for the first time.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int UnlockLevel { get; }
}
