using Kestrow.App.Config;

namespace Kestrow.Levels.Data.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The level lists, their version and the challenge level moves.</summary>
public interface IKestrowLevelsConfig
{
    [ConfigHeader("Levels")]
    List<App.Config.Levels> Levels { get; }

    [RemoteConfigValue, RemoteIndex(nameof(Levels))]
    int LevelsVersion { get; }

    AdditionalLevels AdditionalLevels { get; }

    List<int> ChallengeLevelMoves { get; }
}
