using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The challenge configuration; the Config context holds the one in use. Unlock levels, fees and rewards come per
/// level from the comma lists and, past them, grow along an eased curve from the start increments to the end ones.
/// </summary>
[Config, Unique, ComponentName("ChallengeConfig"), PrefabConfig, ShippedConfig("Kestrow ChallengeConfig", Order = 250, LoadedBy = typeof(InitializeChallengeFeatureSystem))]
public interface IChallengeConfig : IRemoteConfig
{
    [ConfigHeader("Hard Challenges"), RemoteConfigValue]
    bool HardChallengesEnabled { get; }

    [RemoteConfigValue]
    bool OnlyHardChallenges { get; }

    /// <summary>Completed normal challenges from which the hard tier shows.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int HardChallengeUnlockLevel { get; }

    /// <summary>Locked challenge levels shown ahead of the open ones.</summary>
    [ConfigHeader("Screen"), RemoteConfigValue, RemoteRange(Min = 0, Max = ChallengesService.MaxPreviewLevels)]
    int PreviewLevels { get; }

    /// <summary>Challenge levels per division: the unit the track grows by.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int ChallengeDivisionSize { get; }

    [ConfigHeader("Lives"), RemoteConfigValue]
    bool LivesEnabled { get; }

    /// <summary>Seconds until a spent life comes back.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int RechargeSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 1)]
    int MaxLifeAmount { get; }

    [ConfigHeader("Curve"), RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CostIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int RewardIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int EndLevelIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int EndCostIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int EndRewardIncrement { get; }

    /// <summary>The shipped unlock levels, read by the reminder and the permit offer; the track reads <see cref="RemoteUnlockLevels"/>.</summary>
    List<int> UnlockLevels { get; }

    [RemoteConfigValue, RemoteRange(Min = 1, Max = int.MaxValue)]
    string RemoteUnlockLevels { get; }

    List<int> Costs { get; }

    [RemoteConfigValue, RemoteRange(Min = 1, Max = int.MaxValue)]
    string RemoteCosts { get; }

    List<int> Rewards { get; }

    [RemoteConfigValue, RemoteRange(Min = 0, Max = int.MaxValue)]
    string RemoteRewards { get; }

    [ConfigHeader("Rewards and Fees"), RemoteConfigValue]
    bool DoubleRewardActive { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    float ReducedReward { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    float ReducedFee { get; }

    [RemoteConfigValue]
    bool OnlyHardChallengesLimitToNewUsers { get; }

    [RemoteConfigValue]
    bool RemoveCoinUnlocks { get; }

    [RemoteConfigValue]
    bool RvUnlockNextLevel { get; }

    [ConfigHeader("Level Wrap"), RemoteConfigValue]
    bool LevelWrapEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelWrapUnlockLevelIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelWrapCostIncrement { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelWrapRewardIncrement { get; }
}
