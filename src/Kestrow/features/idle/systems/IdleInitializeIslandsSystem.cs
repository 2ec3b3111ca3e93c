using Kestrow.App.Config;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Views;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Creates every island, area and structure entity of the configuration, locked or not, and generates each
/// structure's level table: building costs and incomes follow from the base value, the difficulty and the
/// island, area and start multipliers (rounded half to even in single precision); decoration levels cost no
/// rewarded video and island-upgrade levels one completed level. A multiplier table that does not reach an island
/// or area takes its last entry (1 when empty), and each lookup that falls into the gap is logged. A structure
/// authored without levels keeps its unbuilt level, so its level table is never empty.
/// </summary>
public sealed class IdleInitializeIslandsSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>Rewarded videos a decoration level costs: none, so one video raises a decoration to its top level.</summary>
    public const int DecorationAdCost = 0;

    /// <summary>Completed levels an island-upgrade level costs.</summary>
    public const int IslandUpgradeLevelCost = 1;

    private static readonly Logger Logger = Log.For(nameof(IdleInitializeIslandsSystem));

    public void Initialize()
    {
        var config = contexts.config.idle;
        var kestrow = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var extended = kestrow is { UseExtendedIdle: true } ? kestrow.IdleExtendedConfig : null;
        var game = contexts.game;
        var islands = config.IdleIslands ?? [];
        for (var s = 0; s < islands.Length; s++)
        {
            var islandEntity = game.CreateEntity();
            islandEntity.AddIdleIsland(s);
            islandEntity.AddIdleIslandConfig(islands[s]);
            var areas = islands[s].Areas ?? [];
            for (var a = 0; a < areas.Length; a++)
            {
                game.CreateEntity().AddIdleArea(s, a);
                var area = areas[a];
                var buildings = area.Buildings ?? [];
                for (var b = 0; b < buildings.Length; b++)
                {
                    var levels = LevelCount(buildings[b]?.Levels?.Length);
                    var table = new IdleStructureConfig[levels];
                    for (var i = 0; i < levels; i++) table[i] = BuildingLevel(config, extended, s, a, b, i);
                    Structure(s, levels, table).AddIdleBuilding(s, a, b);
                }
                var decorations = area.Decorations ?? [];
                for (var d = 0; d < decorations.Length; d++)
                {
                    var levels = LevelCount(decorations[d]?.Levels?.Length);
                    var table = Enumerable.Range(0, levels)
                        .Select(_ => (IdleStructureConfig)new IdleDecorationLevelConfig { Experience = config.DecorationExp, AdCosts = DecorationAdCost }).ToArray();
                    Structure(s, levels, table).AddIdleDecoration(s, a, d);
                }
                var upgrades = area.IslandUpgrades ?? [];
                for (var u = 0; u < upgrades.Length; u++)
                {
                    var levels = LevelCount(upgrades[u]?.Levels?.Length);
                    var table = Enumerable.Range(0, levels)
                        .Select(_ => (IdleStructureConfig)new IdleIslandUpgradeLevelConfig { Experience = config.DecorationExp, LevelCost = IslandUpgradeLevelCost }).ToArray();
                    Structure(s, levels, table).AddIdleIslandUpgrade(s, a, u);
                }
            }
        }
    }

    /// <summary>A structure has at least one level, the unbuilt one.</summary>
    private static int LevelCount(int? authored) => Math.Max(1, authored ?? 0);

    private GameEntity Structure(int island, int levels, IdleStructureConfig[] table)
    {
        var entity = contexts.game.CreateEntity();
        entity.AddIdleStructureOnIsland(island);
        entity.AddIdleStructureMaxLevel(levels - 1);
        entity.AddIdleStructureConfigs(table);
        return entity;
    }

    /// <summary>Level <paramref name="i"/> of building <paramref name="b"/> of area <paramref name="a"/> on island <paramref name="s"/>.</summary>
    public static IdleStructureConfig BuildingLevel(IIdleConfig config, IdleExtendedConfig? extended, int s, int a, int b, int i)
    {
        var experience = At(config.BuildingExp, a, 0, "BuildingExp");
        if (extended is not null)
        {
            var authored = extended.LevelOf(s, a, b, i);
            if (authored is null) Logger.Error($"The extended idle table has no level {i} for island {s}, area {a}, building {b}: it costs and earns nothing.");
            return new IdleExtendedBuildingLevelConfig
            {
                ExperienceGain = experience,
                Experience = 0,
                UpgradeCost = authored?.UpgradeCost ?? 0,
                IncomeGain = authored?.IncomeGain ?? 0,
                Cooldown = authored?.Cooldown ?? 0,
            };
        }
        var start = At(At(config.LevelMultiplierStart, s, default, "LevelMultiplierStart").Multiplier, a, 1, "LevelMultiplierStart.Multiplier");
        var areaMultiplier = At(config.AreaMultiplier, a, 1f, "AreaMultiplier");
        var islandMultiplier = At(config.IslandMultiplier, s, 1f, "IslandMultiplier");
        float cost = config.Difficulty * config.BaseValue * (start + i - 1);
        float gain = areaMultiplier * (config.BaseValue * i) * islandMultiplier;
        return new IdleBuildingLevelConfig
        {
            Experience = experience,
            CurrencyCosts = RoundHalfEven(cost),
            CurrencyGain = RoundHalfEven(gain),
        };
    }

    public static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static T At<T>(T[]? table, int index, T fallback, string name)
    {
        if (table is { Length: > 0 })
        {
            if (index >= table.Length) Logger.Warn($"The idle configuration's {name} has no entry {index}: its last entry is used.");
            return table[Math.Min(index, table.Length - 1)];
        }
        Logger.Warn($"The idle configuration's {name} is empty: {fallback} is used.");
        return fallback;
    }
}
