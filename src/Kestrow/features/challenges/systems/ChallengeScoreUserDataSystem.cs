/*
 * Passes score changes of normal challenges to the base writer, which calls Write on the level's
 * record. Removing a score triggers it too, but the required ChallengeScore then rejects the
 * entity.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The normal score.</summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel), nameof(GameMatcher.ChallengeScore))]
public sealed class ChallengeScoreUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeScore.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && !IsHard(entity);

    protected override void Write(GameEntity entity, PlayerChallengeSave save) => save.score = entity.challengeScore.Value;
}
