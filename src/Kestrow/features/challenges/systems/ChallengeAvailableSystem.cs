using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Opens challenges as the player progresses: a normal one once the completed main levels plus one reach its unlock
/// level (unlocked at once when coin unlocks are off), a hard one once its normal twin is completed.
/// </summary>
public sealed class ChallengeAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeState));
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.CompletedLevels.Added(), GameMatcher.ChallengeState.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.hasCompletedLevels;

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = LevelService.CompletedLevels;
        var free = contexts.config.hasChallengeConfig && contexts.config.challenge.RemoveCoinUnlocks;
        var game = contexts.game;
        foreach (var entity in _challenges.GetEntities(_buffer))
        {
            if (entity.challengeState.Value is not (ChallengeState.Unavailable or ChallengeState.AvailableForRV) || !entity.hasChallengeLevel) continue;
            if (entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard)
            {
                if (game.GetEntityWithChallengeLevel(entity.challengeLevel.Value, (int)ChallengeDifficulty.Normal) is { hasChallengeState: true } normal
                    && normal.challengeState.Value == ChallengeState.Completed)
                    entity.ReplaceChallengeState(ChallengeState.Available);
            }
            else if (completed + 1 >= entity.challengeUnlockLevel.Value)
            {
                entity.ReplaceChallengeState(free ? ChallengeState.Unlocked : ChallengeState.Available);
            }
        }
    }
}
