using Kestrow.App.Config;

namespace Kestrow.Features.Challenges.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The competitive challenges: switches, additional time, the shown percentage, steps to full.</summary>
public interface IKestrowCompetitiveConfig
{
    [ConfigHeader("Competitive")]
    bool CompetitiveEnabled { get; }

    bool NormalCompetitiveEnabled { get; }

    int AdditionalSeconds { get; }

    double AdditionalTimeMultiplier { get; }

    int ShowPercent { get; }

    int StepsToFull { get; }
}
