using Kestrow.App.Config;

namespace Kestrow.Puzzle.StarBar.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The star bar: switches, grace and timer.</summary>
public interface IKestrowStarBarConfig
{
    [ConfigHeader("StarBar")]
    bool StarBarEnabled { get; }

    bool StarBarEnabledChallenges { get; }

    float StarBarGraceSeconds { get; }

    float StarBarTimerSeconds { get; }

    float StarBarTimerDecreaseSeconds { get; }

    float StarBarTimerMinSeconds { get; }
}
