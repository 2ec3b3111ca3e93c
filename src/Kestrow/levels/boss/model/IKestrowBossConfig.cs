using Kestrow.App.Config;

namespace Kestrow.Levels.Boss.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The boss levels: switches, the rewarded start, the start level, cadence and sequence.</summary>
public interface IKestrowBossConfig
{
    [ConfigHeader("Boss"), RemoteConfigValue]
    bool BossLevelsEnabled { get; }

    [RemoteConfigValue]
    bool BossWithRewarded { get; }

    [RemoteConfigValue]
    bool BossLevelsDoubleReward { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BossStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 1)]
    int BossLevelCadence { get; }

    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.BossSequenceProblem))]
    string BossLevelSequence { get; }
}
