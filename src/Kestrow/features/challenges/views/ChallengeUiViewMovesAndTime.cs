using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The plain cell of a "MovesAndTime" challenge: moves and time as the pair, the moves alone as a single score, a badge.</summary>
public class ChallengeUiViewMovesAndTime : ChallengeUiView
{
    public CompetitiveView? CompetitiveView;

    public override void SetupCompetitive(Contexts contexts, GameEntity entity) => SetupBadge(CompetitiveView, contexts, entity);

    public override string FormatScoreText(int score) => MovesText(score);

    public override (string First, string Second) FormatScoreText(int moves, int times) => (MovesText(moves), TimeText(times));
}
