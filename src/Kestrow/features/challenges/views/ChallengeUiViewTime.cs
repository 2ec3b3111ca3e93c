using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The plain cell of a "Time" challenge: no pair, the time as a single score, never a badge.</summary>
public class ChallengeUiViewTime : ChallengeUiView
{
    public CompetitiveView? CompetitiveView;

    public override string FormatScoreText(int score) => TimeText(score);

    public override (string First, string Second) FormatScoreText(int moves, int times) => (string.Empty, string.Empty);
}
