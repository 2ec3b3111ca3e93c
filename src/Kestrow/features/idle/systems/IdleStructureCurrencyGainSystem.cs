/*
 * Takes a building's yield from its current configuration, not the next one that sets its price.
 * Removal triggers it too, so a building that loses its configuration also loses its yield.
 */
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The coins one collection of a building yields at its current level.</summary>
[FilterHas(nameof(GameMatcher.IdleBuilding))]
public sealed class IdleStructureCurrencyGainSystem(Contexts contexts) : IdleLevelValueSystem(contexts, GameMatcher.IdleStructureConfig.AddedOrRemoved())
{
    protected override void Apply(GameEntity entity)
    {
        if (IdleBuildingTerms.TryOf(entity.IdleStructureConfigOrDefault(null), out _, out var income)) entity.ReplaceIdleCurrencyGain(income);
        else if (entity.hasIdleCurrencyGain) entity.RemoveIdleCurrencyGain();
    }
}
