using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Systems;
using Kestrow.Services;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Model;

/// <summary>
/// The time trials configuration ("Kestrow TimeTrialsConfig"); the Config context holds the one in use.
/// </summary>
[Config, Unique, ComponentName("TimeTrialsConfig"), PrefabConfig, ShippedConfig("Kestrow TimeTrialsConfig", Order = 160, LoadedBy = typeof(TimeTrialsInitSystem))]
public interface ITimeTrialsConfig : IRemoteConfig
{
    /// <summary>Soft-currency reward of a completed trial.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelCompleteCoinReward { get; }

    /// <summary>Seconds left at which the timer label starts its alert animation.</summary>
    float TimerAlertAnimationBeforeEnds { get; }

    /// <summary>Seconds of the stage transition; the next stage is built at its half.</summary>
    float SubLevelTransitionAnimationDuration { get; }

    /// <summary>Colour the timer label animates to.</summary>
    Color TimerAlertAnimationColor { get; }

    /// <summary>Index of the progression in use.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelsVersion { get; }

    /// <summary>The trials of each levels version, in play order.</summary>
    List<LevelTimeTrialLeveDataProgression> LevelProgressions { get; }
}
