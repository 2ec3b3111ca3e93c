using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Completion at the win: a won challenge level reports its end and becomes Completed at once. This game's feature
/// lists do not add it; the game completes a challenge when its reward is claimed (<c>CustomChallengeCompleteSystem</c>).
/// </summary>
public sealed class ChallengeCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasLevelType || game.levelType.Value != "Challenge") return;
        Tracking.Instance?.TrackChallengeLevelComplete(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        if (!game.hasCurrentLevel || !game.hasCurrentChallengeDifficulty) return;
        game.GetEntityWithChallengeLevel(game.currentLevel.Value, (int)game.currentChallengeDifficulty.Value)?.ReplaceChallengeState(ChallengeState.Completed);
    }
}
