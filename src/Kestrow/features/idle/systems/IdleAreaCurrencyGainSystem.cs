using Kestrow.App;
using Kestrow.Features.Idle.Indices;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Works out each area's coins per collection: its buildings' incomes raised by 5% per level of the decorations
/// and island upgrades of its island (of the area alone with <c>EnableLimitToArea</c>). An area that starts to
/// earn starts its first cooldown at that moment.
/// </summary>
[FilterHas(nameof(GameMatcher.IdleCurrencyGain), nameof(GameMatcher.IdleBuilding))]
public sealed class IdleAreaCurrencyGainSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _bonusStructures = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.IdleDecoration, GameMatcher.IdleIslandUpgrade));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCurrencyGain.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var now = TimeService.Instance.UtcNow;
        var limitToArea = contexts.config.idle.EnableLimitToArea;
        var areas = new List<(int Island, int Area)>();
        foreach (var entity in entities)
        {
            var pair = (entity.idleBuilding.IslandIndex, entity.idleBuilding.AreaIndex);
            if (!areas.Contains(pair)) areas.Add(pair);
        }
        foreach (var (island, areaIndex) in areas)
        {
            var area = contexts.game.GetEntityWithIdleArea(island, areaIndex);
            if (area is null) continue;
            if (area.hasIdleAreaCurrencyGain && area.idleAreaCurrencyGain.Value == 0) area.ReplaceIdleLastCollected(now);
            area.ReplaceIdleAreaCurrencyGain(Income(contexts, _bonusStructures, island, areaIndex, limitToArea));
        }
    }

    /// <summary>Round-half-even of (bonus levels × 0.05 + 1) × the buildings' incomes, in single precision.</summary>
    public static int Income(Contexts contexts, IGroup<GameEntity> bonusStructures, int island, int area, bool limitToArea)
    {
        var bonusLevels = 0;
        foreach (var structure in bonusStructures)
        {
            var (s, a) = IdleStructures.Position(structure);
            if (s != island || (limitToArea && a != area) || !structure.hasIdleStructureLevel) continue;
            bonusLevels += structure.idleStructureLevel.Value;
        }
        var gain = 0;
        foreach (var building in contexts.game.GetEntitiesWithIdleBuilding(island, area))
        {
            if (building.hasIdleCurrencyGain) gain += building.idleCurrencyGain.Value;
        }
        return IdleInitializeIslandsSystem.RoundHalfEven((bonusLevels * 0.05f + 1f) * gain);
    }

    /// <summary>The income bonus in percent that <paramref name="bonusLevels"/> decoration and island-upgrade levels give.</summary>
    public static int BonusPercent(int bonusLevels) => bonusLevels * 5;
}
