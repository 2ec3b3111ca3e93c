/*
 * Counts a completed challenge level once for the tracks and once for the daily tasks:
 * LevelComplete triggers it, the filter drops other level types, and the inherited Execute does
 * the adding.
 */
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestChallengeLevelCompletedSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.CompleteChallengeLevels)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsChallenge(Contexts);

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}
