using System.Globalization;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The looks the world's structures are drawn with, as templates: the building looks (entry 0 the empty plot, then one
/// look per visual step, which the idle catalog's <c>BuildingRefs</c> name), the confetti of a grown building, and the
/// looks of each decoration and island-upgrade level. Every structure of a kind shares the same looks, whatever its
/// island, area and index.
/// </summary>
public static class IdleWorldAssets
{
    /// <summary>Building looks registered: the empty plot and this many visual steps (at least the configured count).</summary>
    public const int BuildingLooks = 8;

    /// <summary>Decoration and island-upgrade levels with a look of their own.</summary>
    public const int StructureLevelLooks = 8;

    public const string BuildingKey = "Kestrow IdleBuilding{0}";
    public const string DecorationKey = "Kestrow IdleDecoration{0}";
    public const string IslandUpgradeKey = "Kestrow IdleIslandUpgrade{0}";

    public static readonly AssetReference[] BuildingRefs = Refs(BuildingKey, 0, BuildingLooks);

    private static readonly AssetReference[] LevelDecorationRefs = Refs(DecorationKey, 1, StructureLevelLooks);
    private static readonly AssetReference[] LevelIslandUpgradeRefs = Refs(IslandUpgradeKey, 1, StructureLevelLooks);

    /// <summary>The look of each level of a decoration, from level 1.</summary>
    public static AssetReference[] DecorationAssetLevelRefs(int island, int area, int decoration) => LevelDecorationRefs;

    /// <summary>The look of each level of an island upgrade, from level 1.</summary>
    public static AssetReference[] IslandUpgradeAssetLevelRefs(int island, int area, int islandUpgrade) => LevelIslandUpgradeRefs;

    private static AssetReference[] Refs(string key, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => new AssetReference(string.Format(CultureInfo.InvariantCulture, key, i))).ToArray();
}
