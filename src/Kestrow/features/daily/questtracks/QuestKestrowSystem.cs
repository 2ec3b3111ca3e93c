/*
 * Advances Kestrow quests by the number of cars in CompletedCars, ignoring the triggering
 * entities.
 */
using Kestrow.Features.Daily.Quests;

namespace Kestrow.Features.Daily.QuestTracks;

public sealed class QuestKestrowSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.Kestrow)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Length;
}
