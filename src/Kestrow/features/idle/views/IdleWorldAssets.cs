using System.Globalization;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The looks the world's structures are drawn with, as the templates this build registers: the building looks (entry 0
/// the empty plot, then one look per visual step) and the looks of each decoration and island-upgrade level. The idle
/// catalog names which of them each building step and each structure's level uses.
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

    public static readonly AssetReference[] DecorationLevelRefs = Refs(DecorationKey, 1, StructureLevelLooks);
    public static readonly AssetReference[] IslandUpgradeLevelRefs = Refs(IslandUpgradeKey, 1, StructureLevelLooks);

    private static AssetReference[] Refs(string key, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => new AssetReference(string.Format(CultureInfo.InvariantCulture, key, i))).ToArray();
}
