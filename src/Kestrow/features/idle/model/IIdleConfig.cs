using System.Numerics;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Idle.Systems;
using Kestrow.Services;
using Kestrow.Views.AssetCatalog;
using Platform.UI;
using Platform.World;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle.Model;

/// <summary>
/// The idle configuration ("Kestrow IdleConfig"): the island layout and the handful of multipliers from which every
/// building's costs and incomes are generated; the Config context holds the one in use.
/// </summary>
[Config, Unique, ComponentName("IdleConfig"), PrefabConfig, ShippedConfig("Kestrow IdleConfig", Order = 260, LoadedBy = typeof(InitializeIdleFeatureSystem))]
public interface IIdleConfig : IRemoteConfig
{
    /// <summary>Experience needed to pass each idle level, indexed by level; levels past the end need the last entry.</summary>
    int[] ExperienceBase { get; }

    /// <summary>Factor of the collect-all paid with a rewarded video.</summary>
    int CollectAllMultiplier { get; }

    /// <summary>The island opens once the completed levels reach this value minus 1.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MinLevelForIdleWorld { get; }

    /// <summary>Collect cooldown in seconds per area index; the same table serves every island.</summary>
    int[] IdleCooldownInSeconds { get; }

    int MaxBuildingVisuals { get; }

    /// <summary>The world layout: only its shape (islands, areas, structures, levels per structure) is read.</summary>
    IdleIslandConfig[] IdleIslands { get; }

    [ConfigHeader("Economy")]
    int BaseValue { get; }

    float Difficulty { get; }

    /// <summary>Experience of each decoration and island-upgrade level.</summary>
    int DecorationExp { get; }

    /// <summary>Per island, per area: the cost step of a building's level 1.</summary>
    IslandMultiplier[] LevelMultiplierStart { get; }

    float[] IslandMultiplier { get; }

    float[] AreaMultiplier { get; }

    /// <summary>Experience of each building level, per area index.</summary>
    int[] BuildingExp { get; }

    /// <summary>A decoration's bonus counts only in its own area.</summary>
    [RemoteConfigValue]
    bool EnableLimitToArea { get; }

    /// <summary>The sign shown for each unlock type of the next island, coming soon included.</summary>
    IdleIslandUnlockViewConfig[] IslandUnlockViews { get; }

    /// <summary>Camera rail: x the distance back from the focus point, y the focus height, z the depth of the focus plane.</summary>
    [ConfigHeader("World")]
    Vector3 CameraOffset { get; }

    /// <summary>The look a building's tinted part takes at each level (from level 1); the tint goes on top.</summary>
    Material[] BuildingMaterials { get; }

    Color[] BuildingColors { get; }

    /// <summary>How far the camera moves toward a selected area (0 to 1).</summary>
    float BuildingZoomOnFocus { get; }

    float StructureZoomOnLevelUp { get; }

    float IdleBuildingSpawnScaleDuration { get; }

    /// <summary>Scale of new visuals over the spawn, by progress from 0 to 1.</summary>
    AnimationCurve IdleBuildingSpawnScaleCurve { get; }

    float IslandUnlockAnimationDuration { get; }

    /// <summary>Height and width of an island's sign over its unlock, by progress from 0 to 1.</summary>
    AnimationCurve IslandUnlockAnimationYScaleCurve { get; }

    AnimationCurve IslandUnlockAnimationXZScaleCurve { get; }

    /// <summary>Length of one breath of a built house (it breathes back and forth).</summary>
    float BuildingAnimationDuration { get; }

    float BuildingAnimationYStartScale { get; }

    float BuildingAnimationYEndScale { get; }

    float BuildingAnimationXZStartScale { get; }

    float BuildingAnimationXZEndScale { get; }

    /// <summary>How far between the start and end scales a breath is, by progress from 0 to 1 (clamped to 0..1).</summary>
    AnimationCurve BuildingAnimationYScaleCurve { get; }

    AnimationCurve BuildingAnimationXZScaleCurve { get; }

    [ConfigHeader("Sounds")]
    AssetReference SfxLevelUp { get; }

    AssetReference SfxBuildStructure { get; }

    AssetReference SfxUpgradeStructure { get; }

    AssetReference SfxCollectArea { get; }

    /// <summary>Seconds of the very first collect cooldown, after the first building is bought.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int FirstCollectTime { get; }
}
