/*
 * Keeps an island upgrade's level price in step with its next-level configuration; a missing one
 * or one of another type takes the old price away when the entity is processed.
 */
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The level price of an island upgrade's next level.</summary>
[FilterHas(nameof(GameMatcher.IdleIslandUpgrade))]
public sealed class IdleStructureLevelCostsSystem(Contexts contexts) : IdleLevelValueSystem(contexts, GameMatcher.IdleStructureNextConfig.Added())
{
    protected override void Apply(GameEntity entity)
    {
        if (entity.IdleStructureNextConfigOrDefault(null) is IdleIslandUpgradeLevelConfig next) entity.ReplaceIdleLevelCosts(next.LevelCost);
        else if (entity.hasIdleLevelCosts) entity.RemoveIdleLevelCosts();
    }
}
