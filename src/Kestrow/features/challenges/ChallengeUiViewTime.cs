using Kestrow.Features.Challenges.Views;

namespace Kestrow;

/// <summary>The game's cell of a "Time" challenge: the time as a single score; it never sets up a badge.</summary>
public sealed class ChallengeUiViewTime : ChallengeUiViewInfiniteLivesAware
{
    public CompetitiveView? CompetitiveView;

    public override string FormatScoreText(int score) => TimeText(score);
}
