using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>A normal level with walking grannies counts one; the daily tasks hear the number of grannies (also 0).</summary>
public sealed class QuestMeetGrannySystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.MeetGranny)
{
    private int Grannies => Contexts.game.GetGroup(GameMatcher.ObstaclePath).count;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsNormal(Contexts);

    protected override int Increment(List<GameEntity> entities) => Grannies > 0 ? 1 : 0;

    protected override int? DailyReport(List<GameEntity> entities) => Grannies;
}
