using Kestrow.App.Config;

namespace Kestrow.Features.Challenges.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The hard challenges' clock: time per car, bonus time, the period of harder levels.</summary>
public interface IKestrowHardChallengesConfig
{
    [ConfigHeader("Hard Challenges")]
    int TimePerCar { get; }

    float BaseBonusTimePercentage { get; }

    int IncreaseLevelPeriod { get; }

    [RemoteConfigValue]
    bool UseBossLevelTimeFix { get; }
}
