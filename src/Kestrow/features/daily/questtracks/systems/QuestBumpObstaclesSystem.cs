/*
 * Adds one step to the bump-obstacles tracks and reports one to the daily tasks when Wall entities
 * gain WallSection, however many do so together.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

[FilterHas(nameof(GameMatcher.Wall))]
public sealed class QuestBumpObstaclesSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.BumpObstacles)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WallSection.Added());

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}
