/*
 * Holds the tuning values that the daily race's systems read from contexts.config.kestrow when
 * they run.
 */
using Kestrow.App.Config;

namespace Kestrow.Features.Daily.DailyRace.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The daily race: switches, unlock level, duration, goal, rewards and the opponents' pace.</summary>
public interface IKestrowDailyRaceConfig
{
    [ConfigHeader("Daily Race"), RemoteConfigValue]
    bool EnableDailyRace { get; }

    [RemoteConfigValue]
    bool EnableDailyRaceEntryRv { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceUnlockLevel { get; }

    /// <summary>
    /// A race is over once elapsed seconds reach this times 60: 480 gives 28800, and 0 ends a race
    /// at the next status check.
    /// </summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceDurationMinutes { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceGoalLevels { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DailyRaceIntervalLevel { get; }

    [RemoteConfigValue]
    bool DailyRaceOnceDaily { get; }

    [RemoteConfigValue, RemoteRange(Min = 0, Max = int.MaxValue)]
    string DailyRaceRewards { get; }

    /// <summary>
    /// A text that DailyRace.CommaList splits into the speeds passed to OpponentLevel.
    /// </summary>
    [RemoteConfigValue, RemoteRange(Min = 0, Max = 100)]
    string DailyRaceNpcSpeed { get; }

    /// <summary>
    /// A null list counts as empty when racers are reset, which gives each opponent curve index 0.
    /// </summary>
    List<AnimationCurve> DailyRaceNpcProgress { get; }

    [RemoteConfigValue]
    bool DisableIdleForNewUsers { get; }
}
