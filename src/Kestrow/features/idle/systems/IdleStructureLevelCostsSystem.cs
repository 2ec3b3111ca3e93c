using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The level price of an island upgrade's next level.</summary>
[FilterHas(nameof(GameMatcher.IdleIslandUpgrade))]
public sealed class IdleStructureLevelCostsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureNextConfig.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasIdleStructureNextConfig && entity.idleStructureNextConfig.Value is IdleIslandUpgradeLevelConfig next) entity.ReplaceIdleLevelCosts(next.LevelCost);
            else if (entity.hasIdleLevelCosts) entity.RemoveIdleLevelCosts();
        }
    }
}
