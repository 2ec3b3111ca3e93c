using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("Challenges")]
public sealed class KestrowChallengeCheats
{
    /// <summary>Starts the main level that unlocks the tenth challenge and completes the nine before it, so the challenge screen pages on.</summary>
    public void UnlockChallengesScreenPagination()
    {
        var game = Contexts.sharedInstance.game;
        if (game.GetEntityWithChallengeLevel(9, 0) is { hasChallengeUnlockLevel: true } tenth) LevelService.StartLevel(tenth.challengeUnlockLevel.Value);
        for (var level = 0; level <= 8; level++)
        {
            if (game.GetEntityWithChallengeLevel(level, 0) is not { } challenge) continue;
            challenge.ReplaceChallengeScore(0);
            challenge.ReplaceChallengeState(ChallengeState.Completed);
        }
    }
}
