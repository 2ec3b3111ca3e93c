using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's assets: its three screens, one island scene per island, the building looks, the build panel's row templates,
/// the upgrade effect, and per island, area and structure the looks and thumbnails of each level (thumbnails name
/// icons). References this build draws in code rather than ships as assets are left unset.
/// </summary>
public sealed class IdleAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference[] BuildingRefs = [];
    public AssetReference[] IslandsRefs = [new(IdleIslandView.TemplateName)];
    public AssetReference IdleUpgradeBuildingConfettiRef = new("");
    public AssetReference IdleRenderPipelineAssetRef = new("Kestrow IdleRenderPipelineAsset");
    public AssetReference IdleDecorationUiRef = new(IdleTemplates.DecorationUiTemplate);
    public AssetReference IdleIslandUiRef = new(IdleTemplates.IslandUpgradeUiTemplate);
    public AssetReference IdleBuildingSingleLevelUiRef = new(IdleTemplates.BuildingSingleLevelUiTemplate);
    public AssetReference IdleBuildingUiRef = new(IdleTemplates.BuildingUiTemplate);
    public AssetReference IdleHollowUiRef = new(IdleTemplates.HollowUiTemplate);
    public AssetReference IdleBuildUiRef = new(IdleBuildUiView.TemplateName);
    public AssetReference IdleLevelUiRef = new(IdleLevelUiView.TemplateName);
    public AssetReference IdleUiRef = new(IdleUiView.TemplateName);
    public Island[] Islands = [];

    /// <summary>The area's entry of <see cref="Islands"/>, or none when the catalog does not cover it.</summary>
    public Area? GetArea(int island, int area) =>
        island >= 0 && island < Islands.Length && area >= 0 && area < Islands[island].Areas.Length ? Islands[island].Areas[area] : null;

    private static T? At<T>(T[]? list, int index) where T : class => list is not null && index >= 0 && index < list.Length ? list[index] : null;

    /// <summary>The looks of a decoration's levels from level 1; none when the catalog does not cover it.</summary>
    public AssetReference[] DecorationAssetLevelRefs(int island, int area, int decoration) =>
        At(GetArea(island, area)?.Decorations, decoration)?.DecorationAssetLevelRefs ?? [];

    public AssetReference[] DecorationThumbnailLevelRefs(int island, int area, int decoration) =>
        At(GetArea(island, area)?.Decorations, decoration)?.DecorationThumbnailLevelRefs ?? [];

    /// <summary>The looks of an island upgrade's levels from level 1; none when the catalog does not cover it.</summary>
    public AssetReference[] IslandUpgradeAssetLevelRefs(int island, int area, int islandUpgrade) =>
        At(GetArea(island, area)?.IslandUpgrades, islandUpgrade)?.IslandUpgradeAssetLevelRefs ?? [];

    public AssetReference[] IslandUpgradeThumbnailLevelRefs(int island, int area, int islandUpgrade) =>
        At(GetArea(island, area)?.IslandUpgrades, islandUpgrade)?.IslandUpgradeThumbnailLevelRefs ?? [];

    public AssetReference[] BuildingThumbnailLevelRefs(int island, int area, int building) =>
        At(GetArea(island, area)?.BuildingThumbnails, building)?.BuildingThumbnailLevelRefs ?? [];

    public sealed class Island
    {
        public Area[] Areas = [];
    }

    public sealed class Area
    {
        public BuildingThumbnail[] BuildingThumbnails = [];
        public Decoration[] Decorations = [];
        public IslandUpgrade[] IslandUpgrades = [];
    }

    public sealed class BuildingThumbnail
    {
        public AssetReference[] BuildingThumbnailLevelRefs = [];
    }

    public sealed class Decoration
    {
        public AssetReference[] DecorationAssetLevelRefs = [];
        public AssetReference[] DecorationThumbnailLevelRefs = [];
    }

    public sealed class IslandUpgrade
    {
        public AssetReference[] IslandUpgradeAssetLevelRefs = [];
        public AssetReference[] IslandUpgradeThumbnailLevelRefs = [];
    }
}
