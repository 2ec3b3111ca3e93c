using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Model;

/// <summary>The event levels configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("EventLevelsConfig"), PrefabConfig, ShippedConfig("Kestrow EventLevelsConfig", Order = 1000, WarmUp = false, LoadedBy = typeof(EventLevelsHostSystem))]
public interface IEventLevelsConfig : IRemoteConfig
{
    /// <summary>Completed levels before event levels are offered.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MinLevelForEventLevels { get; }

    /// <summary>Seconds within which a series earns gold.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int GoldRequiredTimesInSeconds { get; }

    /// <summary>Coins of a first gold claim when no skin is available.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int GoldFallbackCurrency { get; }

    /// <summary>Coins of every later gold claim.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int GoldRepeatCurrency { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int SilverRequiredTimesInSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int SilverFallbackCurrency { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int SilverRepeatCurrency { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BronzeRequiredTimesInSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BronzeFallBackCurrency { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BronzeRepeatCurrency { get; }

    /// <summary>Event start, "yyyy-MM-dd,HH:mm" in the device's local time.</summary>
    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.EventTimeProblem))]
    string EventStartTime { get; }

    /// <summary>Event end, in the same form.</summary>
    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.EventTimeProblem))]
    string EventEndTime { get; }

    /// <summary>An interstitial may follow an event level.</summary>
    [RemoteConfigValue]
    bool ShowInterstitial { get; }

    /// <summary>Unlock types whose skins are never given as event rewards.</summary>
    SkinUnlockType[] ForbiddenSkinUnlockTypesForRewards { get; }
}
