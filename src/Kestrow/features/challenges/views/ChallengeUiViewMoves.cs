using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The plain cell of a "Moves" challenge: no pair (its cell shows no score), the moves as a single score, a badge.</summary>
public class ChallengeUiViewMoves : ChallengeUiView
{
    public CompetitiveView? CompetitiveView;

    public override void SetupCompetitive(Contexts contexts, GameEntity entity) => SetupBadge(CompetitiveView, contexts, entity);

    public override string FormatScoreText(int score) => MovesText(score);

    public override (string First, string Second) FormatScoreText(int moves, int times) => (string.Empty, string.Empty);
}
