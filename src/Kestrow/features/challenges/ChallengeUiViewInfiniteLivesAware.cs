using Kestrow.Features.Challenges.Views;

namespace Kestrow;

/// <summary>
/// The game's cells, which know about lives and infinite lives; every one words a score pair as moves and time.
/// </summary>
public abstract class ChallengeUiViewInfiniteLivesAware : ChallengeUiView
{
    public override (string First, string Second) FormatScoreText(int moves, int times) => (MovesText(moves), TimeText(times));

    /// <summary>Playing again costs a life unless infinite lives run; with none left the life store opens. Never a video.</summary>
    public override void PlayAgainButtonClicked()
    {
        if (SpendLife()) PlayButtonClicked();
    }

    /// <summary>The same rule as playing again, with the restart reported before the play.</summary>
    public override void RetryButtonClicked()
    {
        if (!SpendLife()) return;
        TrackRestart();
        PlayButtonClicked();
    }

    /// <summary>The store for a player out of lives: with an infinite-lives consumable owned, the one that activates it.</summary>
    public void ShowLifeStorePopup()
    {
        if (_contexts is { } contexts) LifeStore.Show(contexts);
    }

    private bool SpendLife()
    {
        if (_contexts is not { } contexts || _entity is not { isEnabled: true }) return false;
        // A fade already under way starts its own level; a second tap must not cost a second life.
        if (ChallengeFadeView.IsRunning) return false;
        if (contexts.gameState.isInfiniteLivesActive) return true;
        if (contexts.game.LifeOrDefault(0) < 1)
        {
            ShowLifeStorePopup();
            return false;
        }
        contexts.game.ReplaceLife(contexts.game.life.Value - 1);
        return true;
    }
}
