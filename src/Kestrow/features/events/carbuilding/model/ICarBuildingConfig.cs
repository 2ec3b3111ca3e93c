using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.CarBuilding.Model;

/// <summary>
/// The car-building event configuration ("CarBuildingConfig"); the Config context holds the one in use. The remote
/// values "CarBuilding_{property}" override the asset's where a property is marked remote.
/// </summary>
[Config, Unique, ComponentName("CarBuildingConfig"), ScriptableConfig, ShippedConfig("CarBuildingConfig", Order = 370, LoadedBy = typeof(InitCarBuildingConfigSystem))]
public interface ICarBuildingConfig : IRemoteConfig
{
    [RemoteConfigValue]
    bool CarBuildingEnabled { get; }

    /// <summary>During a period missing parts can be had for a rewarded video.</summary>
    [RemoteConfigValue]
    bool CarBuildingBuyable { get; }

    /// <summary>Seconds of one event period.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingDuration { get; }

    /// <summary>Minutes from the first start to the start reminder.</summary>
    int CarBuildingFirstNotificationDelay { get; }

    /// <summary>Minutes before the end of the last-chance reminder.</summary>
    int CarBuildingLateNotificationDelay { get; }

    /// <summary>Seconds of the overtime after a period.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingOvertimeDuration { get; }

    /// <summary>The first level number that carries a part.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int CarBuildingStartingLevel { get; }

    /// <summary>Levels between two part levels (0: the starting level only).</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingLevelInterval { get; }

    /// <summary>Seconds of a timed install.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingInstallTime { get; }

    /// <summary>Seconds of the install of a period's first part.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingInstallTimeFirst { get; }

    /// <summary>Installs are made at once for a rewarded video instead of timed.</summary>
    [RemoteConfigValue]
    bool CarBuildingInstallBuyable { get; }

    /// <summary>Whole days after a period's end before the next may start.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingDaysIntervalBetweenAttempts { get; }

    /// <summary>How many periods a player may have.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarBuildingMaxAttempts { get; }

    /// <summary>Parts that complete the car.</summary>
    int CarBuildPartCount { get; }
}
