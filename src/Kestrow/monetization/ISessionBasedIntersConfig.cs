using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Monetization.Ads;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization;

/// <summary>
/// The session-based interstitials configuration: the ad pause and skips of the app configuration, set by session
/// number; the Config context holds the one in use.
/// </summary>
[Config, Unique, ComponentName("SessionBasedIntersConfig"), ScriptableConfig, ShippedConfig("SessionBasedInters Config", Order = 400, LoadedBy = typeof(InitializeSessionBasedIntersSystem))]
public interface ISessionBasedIntersConfig : IRemoteConfig
{
    /// <summary>Master switch of the session-based values.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>Seconds since the last foreground stretch began (foreground and background together) after which a return starts a new session.</summary>
    int SessionTimeoutSeconds { get; }

    /// <summary>The session count restarts at 1 on a launch on a new day of the month.</summary>
    [RemoteConfigValue]
    bool DailyReset { get; }

    /// <summary>First session number that gets the above-threshold values.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int SessionThreshold { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BelowThresholdAdFreeSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BelowThresholdAdFreeSkips { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int AboveThresholdAdFreeSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int AboveThresholdAdFreeSkips { get; }
}
