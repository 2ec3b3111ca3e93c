using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The coins one collection of a building yields at its current level.</summary>
[FilterHas(nameof(GameMatcher.IdleBuilding))]
public sealed class IdleStructureCurrencyGainSystem(Contexts contexts) : IdleLevelValueSystem(contexts, GameMatcher.IdleStructureConfig.AddedOrRemoved())
{
    protected override void Apply(GameEntity entity)
    {
        switch (entity.IdleStructureConfigOrDefault(null))
        {
            case IdleExtendedBuildingLevelConfig extended: entity.ReplaceIdleCurrencyGain(extended.IncomeGain); break;
            case IdleBuildingLevelConfig level: entity.ReplaceIdleCurrencyGain(level.CurrencyGain); break;
            default: if (entity.hasIdleCurrencyGain) entity.RemoveIdleCurrencyGain(); break;
        }
    }
}
