/*
 * Reports one unit of boss-level progress per batch of StartBossLevel changes, however many
 * entities the batch holds, when the level starts rather than when it is won.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Boss levels started.</summary>
public sealed class DailyQuestPlayBossLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartBossLevel);

    protected override void Execute(List<GameEntity> entities) => DailyQuestService.ProgressType(QuestType.PlayBossLevels, 1);
}
