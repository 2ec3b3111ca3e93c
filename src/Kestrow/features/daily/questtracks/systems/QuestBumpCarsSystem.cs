/*
 * Adds one step to the bump-cars tracks and reports one to the daily tasks per batch of newly
 * bumped entities that lack Wall.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

[FilterLacks(nameof(GameMatcher.Wall))]
public sealed class QuestBumpCarsSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.BumpCars)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Bumped.Added());

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}
