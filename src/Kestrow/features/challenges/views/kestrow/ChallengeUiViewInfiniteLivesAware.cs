using Kestrow.Features.Challenges.Views;

namespace Kestrow;

/// <summary>
/// The game's cells, which know about lives and infinite lives; every one words a score pair as moves and time.
/// </summary>
public abstract class ChallengeUiViewInfiniteLivesAware : ChallengeUiView
{
    public override (string First, string Second) FormatScoreText(int moves, int times) => (MovesText(moves), TimeText(times));
}

/// <summary>The game's cell of a "Moves" challenge: the moves as a single score, with the competitive badge.</summary>
public sealed class ChallengeUiViewMoves : ChallengeUiViewInfiniteLivesAware
{
    public CompetitiveView? CompetitiveView;

    public override void SetupCompetitive(Contexts contexts, GameEntity entity) => SetupBadge(CompetitiveView, contexts, entity);

    public override string FormatScoreText(int score) => MovesText(score);
}

/// <summary>The game's cell of a "Time" challenge: the time as a single score; it never sets up a badge.</summary>
public sealed class ChallengeUiViewTime : ChallengeUiViewInfiniteLivesAware
{
    public CompetitiveView? CompetitiveView;

    public override string FormatScoreText(int score) => TimeText(score);
}

/// <summary>The game's cell of a "MovesAndTime" challenge: the moves as a single score, with the competitive badge.</summary>
public sealed class ChallengeUiViewMovesAndTimeInfiniteLivesAware : ChallengeUiViewInfiniteLivesAware
{
    public CompetitiveView? CompetitiveView;

    public override void SetupCompetitive(Contexts contexts, GameEntity entity) => SetupBadge(CompetitiveView, contexts, entity);

    public override string FormatScoreText(int score) => MovesText(score);
}
