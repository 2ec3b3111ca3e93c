/*
 * Stores the state of hard challenges as a number in their level's record, in a field apart from
 * the normal state, because both difficulties of a level share one record.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The hard state.</summary>
public sealed class HardChallengeStateUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override bool Filter(GameEntity entity) => entity.hasChallengeLevel && entity.hasChallengeState && IsHard(entity);

    protected override void Write(GameEntity entity, PlayerChallengeSave save) => save.hardState = (int)entity.challengeState.Value;
}
