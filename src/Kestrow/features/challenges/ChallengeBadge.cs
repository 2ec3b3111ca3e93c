/*
 * Works out the badge afresh on each call from the challenge states, the config and the number of
 * completed levels.
 */
using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges;

/// <summary>The badge of the challenges tab: something waits to be played, or an affordable challenge that the player can reach.</summary>
public static class ChallengeBadge
{
    public static bool IsOn(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.hasChallengeConfig ? contexts.config.challenge : null;
        // With coin unlocks removed, one unlocked challenge is enough, and its unlock level is not
        // compared.
        if (config?.RemoveCoinUnlocks == true) return game.GetEntitiesWithChallengeState(ChallengeState.Unlocked).Count > 0;
        ChallengesService.AnyChallengeAffordable(contexts, out var group);
        var completed = game.CompletedLevelsOrDefault(0);
        foreach (var entity in group.GetEntities())
        {
            var state = entity.challengeState.Value;
            var hard = entity.hasChallengeLevel && entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
            // An unlocked challenge counts even when hard; an available hard one drops out under
            // OnlyHardChallenges.
            var actionable = state == ChallengeState.Unlocked || (state == ChallengeState.Available && !(hard && config?.OnlyHardChallenges == true));
            // With 4 levels completed, unlock level 5 passes and 6 does not.
            if (actionable && entity.hasChallengeUnlockLevel && entity.challengeUnlockLevel.Value <= completed + 1) return true;
        }
        return false;
    }
}
