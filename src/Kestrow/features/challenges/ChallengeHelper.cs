/*
 * Picks one of two constant texts by the difficulty held in the game context.
 */
using Kestrow.Features.Challenges.Model;

namespace Kestrow
{
    /// <summary>The challenge type texts of ad locations and tracking details.</summary>
    public static class ChallengeHelper
    {
        public const string HardChallenge = "hard_challenge";
        public const string NormalChallenge = "challenge";

        /// <summary>
        /// With no difficulty set, the first check stops before the value is read and gives
        /// "challenge".
        /// </summary>
        public static string GetChallengeType(GameContext gameContext) =>
            gameContext.hasCurrentChallengeDifficulty && gameContext.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard ? HardChallenge : NormalChallenge;
    }
}
