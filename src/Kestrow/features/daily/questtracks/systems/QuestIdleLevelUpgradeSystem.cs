/*
 * Adds one step to the house-upgrade tracks and reports one to the daily tasks per batch of
 * entities that gain IdleStructureUpgrade.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestIdleLevelUpgradeSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.UpgradeIdleModeHouse)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AnyOf(GameMatcher.IdleStructureUpgrade).Added());

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}
