using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Levels.Currency.Systems;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Levels;

/// <summary>The level currency configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("LevelCurrencyConfig"), PrefabConfig, ShippedConfig("Kestrow LevelCurrencyConfig", Order = 130, LoadedBy = typeof(InitializeLevelCurrencyConfigSystem))]
public interface ILevelCurrencyConfig : IRemoteConfig
{
    /// <summary>Lowest coin reward of a completed level.</summary>
    int CurrencyFromLevelCompleteMin { get; }

    /// <summary>Highest coin reward of a completed level (inclusive).</summary>
    int CurrencyFromLevelCompleteMax { get; }

    /// <summary>Factor of the rewarded-video bonus.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int CurrencyMultiplier { get; }

    /// <summary>One more than the first completed-level count at which the bonus group shows.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CurrencyMultiplierLevelStart { get; }

    /// <summary>Every how many levels the bonus group shows.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CurrencyMultiplierLevelInterval { get; }
}
