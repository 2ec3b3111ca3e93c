using Kestrow.App;

namespace Kestrow.Puzzle.StarBar.Systems;

/// <summary>The star bar's countdown: shorter for higher multipliers, never below its minimum, plus the unshown grace.</summary>
public static class StarBarHelper
{
    public static float GetTimer(IKestrowConfig config, int multiplier) =>
        Math.Max(config.StarBarTimerMinSeconds, config.StarBarTimerSeconds - config.StarBarTimerDecreaseSeconds * multiplier) + config.StarBarGraceSeconds;
}
