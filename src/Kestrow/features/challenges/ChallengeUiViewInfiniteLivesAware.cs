using Kestrow.Features.Challenges.Views;

namespace Kestrow;

/// <summary>
/// The game's cells, which know about lives and infinite lives; every one words a score pair as moves and time.
/// </summary>
public abstract class ChallengeUiViewInfiniteLivesAware : ChallengeUiView
{
    public override (string First, string Second) FormatScoreText(int moves, int times) => (MovesText(moves), TimeText(times));
}
