using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's assets: its three screens, one island scene per island, the build-menu rows and the upgrade
/// effect. References this build draws in code rather than ships as assets are left unset.
/// </summary>
public sealed class IdleAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference[] BuildingRefs = [];
    public AssetReference[] IslandsRefs = [new(IdleIslandView.TemplateName)];
    public AssetReference IdleUpgradeBuildingConfettiRef = new("");
    public AssetReference IdleRenderPipelineAssetRef = new("");
    public AssetReference IdleDecorationUiRef = new("");
    public AssetReference IdleIslandUiRef = new("");
    public AssetReference IdleBuildingSingleLevelUiRef = new("");
    public AssetReference IdleBuildingUiRef = new("");
    public AssetReference IdleHollowUiRef = new("");
    public AssetReference IdleBuildUiRef = new(IdleBuildUiView.TemplateName);
    public AssetReference IdleLevelUiRef = new(IdleLevelUiView.TemplateName);
    public AssetReference IdleUiRef = new(IdleUiView.TemplateName);
    public Island[] Islands = [];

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
