using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Pays an island upgrade's next level with completed levels not yet spent on island upgrades.</summary>
public sealed class IdleUpgradeStructureWithLevelsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleBuyStructureUpgrade.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && entity.isIdleStructureUpgradable && contexts.game.hasCompletedLevels && entity.hasIdleLevelCosts;

    protected override void Execute(List<GameEntity> entities)
    {
        var unspent = IdleStructures.UnspentLevels(contexts);
        foreach (var entity in entities)
        {
            var cost = entity.idleLevelCosts.Value;
            if (unspent < cost) continue;
            unspent -= cost;
            entity.doIdleStructureUpgrade = true;
        }
    }
}
