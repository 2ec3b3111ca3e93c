/*
 * Counts a completed normal level once for the tracks and once for the daily tasks; the filter
 * drops other level types, and the inherited Execute does the adding.
 */
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestLevelCompletedSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.CompleteLevels)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsNormal(Contexts);

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}
