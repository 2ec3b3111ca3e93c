using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services;
using Kestrow.UserData.Currency;
using Varnix.CodeGeneration;

namespace Kestrow.UserData;

/// <summary>The currency configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("CurrencyConfig"), PrefabConfig, ShippedConfig("Kestrow CurrencyConfig", Order = 70, LoadedBy = typeof(InitializeCurrencyFeatureSystem))]
public interface ICurrencyConfig : IRemoteConfig
{
    /// <summary>Spread of a coin flight's curve, as a fraction of the flight distance.</summary>
    float FlyingMoneyCurveDistance { get; }

    /// <summary>Seconds of one coin flight and of the coin counter's count-up.</summary>
    float FlyingMoneyDuration { get; }

    /// <summary>Upper bound of the random start delay of each particle after the first.</summary>
    float FlyingMoneyDelay { get; }

    /// <summary>Most particles of one collection, however many coins it grants.</summary>
    int FlyingMoneyParticles { get; }

    int CurrencyFromLevelCompleteMin { get; }

    int CurrencyFromLevelCompleteMax { get; }

    [RemoteConfigValue, RemoteRange(Min = 1)]
    int CurrencyMultiplier { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CurrencyMultiplierLevelStart { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CurrencyMultiplierLevelInterval { get; }

    /// <summary>The secondary currencies, each becoming one Game entity at start-up.</summary>
    IReadOnlyList<ICurrencyDefinition> SecondaryCurrencies { get; }
}
