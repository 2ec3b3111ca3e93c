using ChestStreak.Systems;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.Model;

/// <summary>
/// The chest streak configuration, a welcome track of chests for new players; the Config context holds the one in
/// use. The unlock levels are streak counts (levels completed in the streak), not level numbers.
/// </summary>
[Config, Unique, ComponentName("ChestStreakConfig"), PrefabConfig, ShippedConfig("ChestStreakConfig", Order = 360, LoadedBy = typeof(InitializeConfigSystem))]
public interface IChestStreakConfig : IRemoteConfig
{
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>The streak count that opens the coin chest.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CoinRewardUnlockLevel { get; }

    /// <summary>Coins in the coin chest.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CoinRewardAmount { get; }

    /// <summary>The streak count that opens the skin chest.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int SkinRewardUnlockLevel { get; }

    /// <summary>Id of the skin the skin chest grants; empty grants the first car skin.</summary>
    [RemoteConfigValue]
    string SkinRewardName { get; }
}
