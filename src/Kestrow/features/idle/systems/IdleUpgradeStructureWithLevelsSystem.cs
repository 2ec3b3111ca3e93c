using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Grants an island upgrade's next level once the player has completed levels at all: the rewarded video the panel
/// shows before the request is the price, the level cost is neither compared nor taken.
/// </summary>
public sealed class IdleUpgradeStructureWithLevelsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleBuyStructureUpgrade.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && entity.isIdleStructureUpgradable && contexts.game.hasCompletedLevels && entity.hasIdleLevelCosts;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.doIdleStructureUpgrade = true;
    }
}
