/*
 * Reacts to LevelComplete while normal competitive scoring is enabled, and records one score for
 * the challenge that CompetitiveScore.Scored returns. The quotient of this win is compared with
 * the one kept in the challenge's NormalCompetitiveStep, which selects the branch. Each branch
 * passes its value through CompetitiveScore.Jitter before Record.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Scores a won normal challenge by its moves left; each repeat that does at least as well as the first win climbs a
/// step towards 0.99.
/// </summary>
public sealed class NormalChallengeCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _group = contexts.game.GetGroup(GameMatcher.CarId);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && contexts.config.hasKestrowConfig && contexts.config.kestrow.NormalCompetitiveEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (CompetitiveScore.Scored(contexts, ChallengeDifficulty.Normal) is not { hasChallengeMoves: true } challenge || !game.hasChallengeRemainingMoves) return;
        var quotient = CompetitiveScore.Normal(challenge.challengeMoves.Value, _group.count, game.challengeRemainingMoves.Value);
        float score;
        if (!challenge.hasNormalCompetitiveStep)
        {
            challenge.AddNormalCompetitiveStep(0, quotient);
            score = CompetitiveScore.Jitter(quotient);
        }
        else if (challenge.normalCompetitiveStep.Percent > quotient)
        {
            // A win below the first one scores by its own quotient and leaves the step untouched.
            score = CompetitiveScore.Jitter(quotient);
        }
        else
        {
            // Percent stays the first win's quotient: after a first 0.6, a win at 0.7 scores from
            // Step(0.6, 0, StepsToFull) and stores step 1 with 0.6.
            var step = challenge.normalCompetitiveStep;
            score = CompetitiveScore.Jitter(CompetitiveScore.Step(step.Percent, step.Value, contexts.config.kestrow.StepsToFull));
            challenge.ReplaceNormalCompetitiveStep(step.Value + 1, step.Percent);
        }
        CompetitiveScore.Record(challenge, score);
    }
}
