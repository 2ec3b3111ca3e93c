/*
 * Keeps a building's coin price in step with its next-level configuration, taking the price from
 * IdleBuildingTerms and removing the old one when that finds no terms.
 */
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The coin price of a building's next level.</summary>
[FilterHas(nameof(GameMatcher.IdleBuilding))]
public sealed class IdleStructureCurrencyCostsSystem(Contexts contexts) : IdleLevelValueSystem(contexts, GameMatcher.IdleStructureNextConfig.Added())
{
    protected override void Apply(GameEntity entity)
    {
        if (IdleBuildingTerms.TryOf(entity.IdleStructureNextConfigOrDefault(null), out var price, out _)) entity.ReplaceIdleCurrencyCosts(price);
        else if (entity.hasIdleCurrencyCosts) entity.RemoveIdleCurrencyCosts();
    }
}
