/*
 * Reports one level of progress on LevelComplete if isCarsBumpedInCurrentLevel is still down.
 * CarsBumpedSystem raises that flag and CarsBumpedResetSystem lowers it at level start, so it must
 * keep its value until this check runs.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Levels completed without any car bump since their start.</summary>
public sealed class DailyQuestCompleteLevelWithoutBumpingCarsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.gameState.isCarsBumpedInCurrentLevel) DailyQuestService.ProgressType(QuestType.CompleteLevelWithoutBumpingCars, 1);
    }
}
