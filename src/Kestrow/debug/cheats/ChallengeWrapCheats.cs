/*
 * Puts a chosen range of challenges into one state: the console edits the two bounds, and each
 * action passes its state to SetState.
 */
using Kestrow.Features.Challenges.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("Challenges")]
public sealed class ChallengeWrapCheats
{
    /// <summary>The first challenge number the selection actions change (numbers count from 1).</summary>
    public int ChallengeSelectionStart { get; set; } = 1;

    /// <summary>
    /// The end is included, so the defaults 1 and 10 cover ten challenges.
    /// </summary>
    public int ChallengeSelectionEnd { get; set; } = 10;

    public void ChallengeSelectionUnavailable() => SetState(ChallengeState.Unavailable);

    public void ChallengeSelectionAvailable() => SetState(ChallengeState.Available);

    public void ChallengeSelectionUnlock() => SetState(ChallengeState.Unlocked);

    public void ChallengeSelectionFail() => SetState(ChallengeState.Failed);

    public void ChallengeSelectionComplete() => SetState(ChallengeState.Completed);

    private void SetState(ChallengeState state)
    {
        var game = Contexts.sharedInstance.game;
        // Numbers from 1 map to levels from 0; missing challenges are skipped, and a start beyond
        // the end changes nothing.
        for (var n = ChallengeSelectionStart; n <= ChallengeSelectionEnd; n++)
        {
            if (game.GetEntityWithChallengeLevel(n - 1, 0) is { } challenge) challenge.ReplaceChallengeState(state);
        }
    }
}
