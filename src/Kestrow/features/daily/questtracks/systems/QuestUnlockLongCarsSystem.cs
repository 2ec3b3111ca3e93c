/*
 * Adds the number of completed long cars at an unskipped level completion; a count of zero leaves
 * the tracks untouched.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Puzzle.Swipe.Model;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestUnlockLongCarsSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.UnlockLongCars)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Count(c => c.IsLongCar());
}
