/*
 * Reacts to LevelComplete being added by scoring the hard challenge that CompetitiveScore.Scored
 * returns. Execute ignores the collected entities and reads the contexts, so one batch records at
 * most one score. CompetitiveScore.Record comes last and gets the score after any replacement.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>Scores a won hard challenge by its time left; a first-ever scored win below 0.5 is lifted.</summary>
public sealed class HardChallengeCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (CompetitiveScore.Scored(contexts, ChallengeDifficulty.Hard) is not { hasChallengeMovesAndTime: true } challenge || !game.hasChallengeRemainingMovesAndTime) return;
        var config = contexts.config.kestrow;
        var score = CompetitiveScore.Hard(challenge.challengeMovesAndTime.Time, game.challengeRemainingMovesAndTime.Time, config.AdditionalSeconds, (float)config.AdditionalTimeMultiplier);
        // The count is zero only while no game entity holds a LevelFinishScore. With ShowPercent
        // 40, the replacement is drawn between 0.40 and 0.65.
        if (score < 0.5f && game.GetGroup(GameMatcher.LevelFinishScore).count == 0)
        {
            var low = config.ShowPercent / 100f;
            score = RandomService.Game.Float(low, low + 0.25f);
        }
        CompetitiveScore.Record(challenge, score);
    }
}
