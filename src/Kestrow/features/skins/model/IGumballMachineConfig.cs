using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.GumballMachine.Model;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Model;

/// <summary>The gumball machine configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("GumballMachineConfig"), PrefabConfig, ShippedConfig("Kestrow GumballMachineConfig", Order = 210, LoadedBy = typeof(GumballMachineInitializeSystem))]
public interface IGumballMachineConfig
{
    /// <summary>The machine is offered on the skin screen; also moves coin and daily-task car and trail skins into it.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>Coin price of the first paid spin.</summary>
    int Cost { get; }

    /// <summary>Coins added to the price per further spin.</summary>
    int CostIncrease { get; }

    bool IsFirstSpinFree { get; }

    /// <summary>The rewarded-video button spins the machine (true) or grants coins (false).</summary>
    bool IsRewardVideoForSpin { get; }

    /// <summary>Wait after a rewarded spin before the next rewarded spin.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0, Max = int.MaxValue)]
    int RvSpinCooldownInSeconds { get; }

    /// <summary>Icon of a coin prize in the reward popup.</summary>
    string CoinSprite { get; }

    /// <summary>Read into the configuration; the machine uses <see cref="RewardWeightsDictionary"/>.</summary>
    [RemoteConfigValue]
    string RewardWeights { get; }

    /// <summary>Read into the configuration; the machine uses <see cref="PredeterminedRewardsDictionary"/>.</summary>
    [RemoteConfigValue]
    string PredeterminedRewards { get; }

    /// <summary>The prize of each spin from the first, "id:secondary" entries joined by commas; "random" draws from the pool.</summary>
    [RemoteConfigValue, RemoteCheck(typeof(GumballMachineRemoteTexts), nameof(GumballMachineRemoteTexts.PredeterminedProblem))]
    string PredeterminedRewardsDictionary { get; }

    /// <summary>The weighted pool, "id:secondary:weight" entries joined by commas.</summary>
    [RemoteConfigValue, RemoteCheck(typeof(GumballMachineRemoteTexts), nameof(GumballMachineRemoteTexts.WeightsProblem))]
    string RewardWeightsDictionary { get; }
}
