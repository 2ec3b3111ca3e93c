using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The best competitive scores in the preferences store: a normal challenge's under "LevelFinishScore_" and its level,
/// a hard one's under "LevelFinishScoreNormal_" (the stored names are crossed and stay so). Loaded at start for the
/// counted challenges (the hard ones while they are enabled), written whenever a best score changes.
/// </summary>
public sealed partial class LevelFinishScoreUserDataSystem
{
    public const string NormalKey = "LevelFinishScore_";
    public const string HardKey = "LevelFinishScoreNormal_";

    public static string Key(ChallengeLevelComponent challenge) =>
        (challenge.Difficulty == ChallengeDifficulty.Hard ? HardKey : NormalKey) + challenge.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override bool Loads(GameEntity entity)
    {
        var game = contexts.game;
        var challenge = entity.challengeLevel;
        return game.hasChallengeCount && challenge.Value >= 0 && challenge.Value < game.challengeCount.Value
            && (challenge.Difficulty != ChallengeDifficulty.Hard || (contexts.config.hasChallengeConfig && contexts.config.challenge.HardChallengesEnabled));
    }
}
