using Kestrow.Features.Challenges.Views;

namespace Kestrow;

/// <summary>The game's cell of a "Moves" challenge: the moves as a single score, with the competitive badge.</summary>
public sealed class ChallengeUiViewMoves : ChallengeUiViewInfiniteLivesAware
{
    public CompetitiveView? CompetitiveView;

    public override void SetupCompetitive(Contexts contexts, GameEntity entity) => SetupBadge(CompetitiveView, contexts, entity);

    public override string FormatScoreText(int score) => MovesText(score);
}
