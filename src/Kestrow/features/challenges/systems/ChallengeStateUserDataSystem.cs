/*
 * Passes state changes of normal challenges to the base writer, which calls Write on the level's
 * record. The state is stored as its enum number, so those numbers must stay stable.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The normal state.</summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
public sealed class ChallengeStateUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && !IsHard(entity);

    protected override void Write(GameEntity entity, PlayerChallengeSave save) => save.state = (int)entity.challengeState.Value;
}
