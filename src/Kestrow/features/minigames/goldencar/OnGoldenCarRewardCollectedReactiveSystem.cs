/*
 * Reacts to the collected flag by writing the current level into the collected state, under the
 * level type it was played as; GoldenCarHelper.IsGoldenCarLevel reads that state to refuse the
 * level afterwards.
 */
using Kestrow.Levels.Service.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>Adds the level whose golden-car reward was just settled to the record, so it does not offer the car again.</summary>
public sealed class OnGoldenCarRewardCollectedReactiveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GoldenCarRewardCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var state = contexts.gameState.GoldenCarCollectedStateOrDefault(GoldenCarCollectedStore.Empty);
        switch (game.LevelTypeOrDefault(null))
        {
            case "Normal":
                // With 40 levels completed this stores 40, and the check refuses the car until the
                // completed count passes it, at 41.
                state = state with { LastCollectedNormalLevel = LevelService.CompletedLevels };
                break;
            case "Challenge":
                var index = game.CurrentLevelOrDefault(0);
                (ChallengeHelper.GetChallengeType(game) == ChallengeHelper.HardChallenge ? state.HardChallenges : state.NormalChallenges).Add(index);
                break;
            case "Boss":
                state.BossLevel.Add(LevelService.GetBossLevelIndex());
                break;
        }
        // The state is a struct copy, so a new normal-level count reaches the context only through
        // this call.
        contexts.gameState.ReplaceGoldenCarCollectedState(state);
    }
}
