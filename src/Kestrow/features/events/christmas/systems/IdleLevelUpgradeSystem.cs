/*
 * Reports an amount of 1 toward the UpgradeIdleModeHouse tasks, through the base class's Progress,
 * in a run triggered by IdleStructureUpgrade, whatever the upgrade's value.
 */
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>An island building upgraded.</summary>
public sealed class IdleLevelUpgradeSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureUpgrade);

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.UpgradeIdleModeHouse, 1);
}
