using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Cars leaving the lot in a normal or challenge level: one per frame, and one short or long car by the first of them.</summary>
public sealed class DailyQuestFreeCarSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DriveOutCheck.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var type = contexts.game.LevelTypeOrDefault(null);
        if (type is not ("Normal" or "Challenge")) return;
        DailyQuestService.ProgressType(QuestType.Kestrow, 1);
        DailyQuestService.ProgressType(entities[0].IsLongCar() ? QuestType.UnlockLongCars : QuestType.UnlockShortCars, 1);
    }
}
