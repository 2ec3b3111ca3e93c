/*
 * Advances BumpObstacles quests when a wall entity gains its WallSection; a batch makes one daily
 * report of 1, however many walls it holds.
 */
using Kestrow.Features.Daily.Quests;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

public sealed class QuestBumpObstaclesSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.BumpObstacles)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WallSection.Added());

    protected override bool Filter(GameEntity entity) => entity.isWall;

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}
