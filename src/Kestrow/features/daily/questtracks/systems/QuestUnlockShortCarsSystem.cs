/*
 * Adds the number of completed cars that are not long; those without Bounds are left out before
 * IsLongCar is asked.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Puzzle.Swipe.Model;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestUnlockShortCarsSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.UnlockShortCars)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Count(c => c.hasBounds && !c.IsLongCar());
}
