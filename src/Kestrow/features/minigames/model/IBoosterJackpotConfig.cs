using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.BoosterJackpot.Systems;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Services;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.Model;

/// <summary>
/// The booster jackpot configuration; the Config context holds the one in use. Its stages and reward pool come as
/// JSON: the remote text when one is delivered, else the shipped default.
/// </summary>
[Config, Unique, ComponentName("BoosterJackpotConfig"), PrefabConfig, ShippedConfig("BoosterJackpotConfig", Order = 380, LoadedBy = typeof(LoadBoosterJackpotConfigSystem))]
public interface IBoosterJackpotConfig : IRemoteConfig
{
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>The entry button shows once completed levels + 1 reaches it.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int UnlockLevel { get; }

    /// <summary>The shipped JSON of stages and rewards.</summary>
    [ImplementManually]
    string DefaultBoosterJackpotConfig { get; }

    /// <summary>The remote JSON of stages and rewards; empty when none is delivered.</summary>
    [RemoteConfigValue]
    string RemoteBoosterJackpotConfig { get; }

    /// <summary>The catalog of grantable rewards every feature turns reward ids into icons and grants with.</summary>
    [ImplementManually]
    RewardsCatalog RewardsCatalog { get; }

    /// <summary>Hours after the daily reset at which the ready-for-claim notification arrives.</summary>
    int ReadyForClaimNotificationMidnightOffsetHours { get; }

    Color LevelTextColor { get; }

    Color TextReachedColor { get; }

    Color GoldTextColor { get; }

    Color GoldLightColor { get; }

    Color GreyLightColor { get; }
}
