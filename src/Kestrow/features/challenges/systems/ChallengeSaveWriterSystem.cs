using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Base of the record writers: each stores one field of the record of every collected challenge entity.</summary>
public abstract class ChallengeSaveWriterSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) ChallengesService.UpdateChallengeSave(contexts, entity.challengeLevel.Value, save => Write(entity, save));
    }

    protected abstract void Write(GameEntity entity, PlayerChallengeSave save);

    protected static bool IsHard(GameEntity entity) => entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
}
