using Platform.UI;
using Varnix.CodeGeneration;

/// <summary>
/// The time trials configuration; the Config context holds the one in use. The progressions per levels version
/// come with the trials' level data.
/// </summary>
[Config, Unique, ComponentName("TimeTrialsConfig"), PrefabConfig]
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
}
