using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>A car set off to leave in a normal or challenge level: one car freed, and one short (up to two cells) or long car.</summary>
public sealed class UnlockCarSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DriveOutCheck);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (LevelType is not ("Normal" or "Challenge")) return;
        Progress(QuestType.Kestrow, 1);
        Progress(entities[0].IsLongCar() ? QuestType.UnlockLongCars : QuestType.UnlockShortCars, 1);
    }
}
