/*
 * Adds the number of completed cars to its tracks when a level completes without a skip.
 */
using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestKestrowSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.Kestrow)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Length;
}
