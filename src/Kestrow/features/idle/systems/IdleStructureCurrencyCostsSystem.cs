using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The coin price of a building's next level.</summary>
[FilterHas(nameof(GameMatcher.IdleBuilding))]
public sealed class IdleStructureCurrencyCostsSystem(Contexts contexts) : IdleLevelValueSystem(contexts, GameMatcher.IdleStructureNextConfig.Added())
{
    protected override void Apply(GameEntity entity)
    {
        switch (entity.IdleStructureNextConfigOrDefault(null))
        {
            case IdleExtendedBuildingLevelConfig extended: entity.ReplaceIdleCurrencyCosts(extended.UpgradeCost); break;
            case IdleBuildingLevelConfig level: entity.ReplaceIdleCurrencyCosts(level.CurrencyCosts); break;
            default: if (entity.hasIdleCurrencyCosts) entity.RemoveIdleCurrencyCosts(); break;
        }
    }
}
