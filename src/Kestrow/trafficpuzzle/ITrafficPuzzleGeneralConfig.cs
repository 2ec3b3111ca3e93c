using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.TrafficPuzzle;

/// <summary>
/// The traffic puzzle general configuration ("Traffic Puzzle General Config"): whether the mode is offered and from
/// which main level; the Config context holds the one in use.
/// </summary>
[Config, Unique, ComponentName("TrafficPuzzleGeneralConfig"), ScriptableConfig, ShippedConfig("Traffic Puzzle General Config", Order = 140, LoadedBy = typeof(InitializeTrafficPuzzleGeneralConfigSystem))]
public interface ITrafficPuzzleGeneralConfig : IRemoteConfig
{
    /// <summary>The mode is offered at all.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>The mode opens when the completed main levels + 1 reach this.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int UnlockLevel { get; }

    /// <summary>Coins per left-over diamond when the mode is switched off.</summary>
    float DiamondCurrencyConversionRate { get; }

    /// <summary>Coins per left-over booster of each type when the mode is switched off.</summary>
    BoosterCurrencyConversion[] BoosterCurrencyConversions { get; }
}
