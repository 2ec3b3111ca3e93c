using Platform.Audio;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The view templates of the board: each makes one kind of piece view; the views of one template share a pool.</summary>
public sealed class VisualsConfig
{
    public ViewTemplate Tile { get; init; } = new("TP-TileView", () => new TileView());
    public ViewTemplate Car { get; init; } = new("TP-CarView", () => new CarView());
    public ViewTemplate Obstacle { get; init; } = new("TP-ObstacleView", () => new ObstacleView());
    public ViewTemplate Helipad { get; init; } = new("TP-HelipadView", () => new HelipadView());
    public IViewTemplate EnvironmentView { get; init; } = TrafficPuzzle.EnvironmentView.Template;

    // The cars' effects; an effect left out (none) is simply not shown.
    public EffectTemplate<ParticleEffectView>? CarSpawnEffect { get; init; } = BoardEffects.CarSpawn;
    public EffectTemplate<ParticleEffectView>? CarHitEffect { get; init; } = BoardEffects.CarHit;
    public EffectTemplate<ParticleColorEffectView>? CarMatchEffect { get; init; } = BoardEffects.CarMatch;
    public EffectTemplate<ParticleColorEffectView>? CarCollectEffect { get; init; } = BoardEffects.CarCollect;
    public EffectTemplate<ParticleEffectView>? CarTransformEffect { get; init; } = BoardEffects.CarTransform;
    public EffectTemplate<ParticleEffectView>? CarNeighbourExplosionEffect { get; init; } = BoardEffects.CarNeighbourExplosion;
    public EffectTemplate<ParticleColorEffectView>? CarColorBombEffect { get; init; } = BoardEffects.CarColorBomb;
    public EffectTemplate<ParticleEffectView>? BoosterDiscoTruckEffect { get; init; } = BoardEffects.BoosterDiscoTruck;
    public EffectTemplate<IconEffectView>? GarageChargeCompleteIconEffect { get; init; } = BoardEffects.Icon;
    public EffectTemplate<IconEffectView>? GoalCollectionUiImage { get; init; } = BoardEffects.GoalIcon;

    // The board's and the interface's sounds; a sound left out (none) is not played.
    public AudioClip? CarSpawnSfx { get; init; } = BoardSounds.CarSpawnSfx;
    public AudioClip? CarPlaceSfx { get; init; } = BoardSounds.CarPlaceSfx;
    public AudioClip? CarPlacingSfx { get; init; } = BoardSounds.CarPlacingSfx;
    public AudioClip? CarCollisionSfx { get; init; } = BoardSounds.CarCollisionSfx;
    public AudioClip? CarPlacementBlockedSfx { get; init; } = BoardSounds.CarPlacementBlockedSfx;
    public AudioClip? CarMatchingSfx { get; init; } = BoardSounds.CarMatchingSfx;
    public AudioClip? CarMatchedSfx { get; init; } = BoardSounds.CarMatchedSfx;
    public AudioClip? CarCollectSfx { get; init; } = BoardSounds.CarCollectSfx;
    public AudioClip? GoalHighlightSfx { get; init; } = BoardSounds.GoalHighlightSfx;
    public AudioClip? CarTransformSfx { get; init; } = BoardSounds.CarTransformSfx;
    public AudioClip? CarNeighbourExplosionSfx { get; init; } = BoardSounds.CarNeighbourExplosionSfx;
    public AudioClip? CarDiscoSfx { get; init; } = BoardSounds.CarDiscoSfx;
    public AudioClip? CarColorBombStartSfx { get; init; } = BoardSounds.CarColorBombStartSfx;
    public AudioClip? CarColorBombSfx { get; init; } = BoardSounds.CarColorBombSfx;
    public AudioClip? GarageChargeGainSfx { get; init; } = BoardSounds.GarageChargeGainSfx;
    public AudioClip? GarageChargeCompleteSfx { get; init; } = BoardSounds.GarageChargeCompleteSfx;
    public AudioClip? HelicopterFlySfx { get; init; } = BoardSounds.HelicopterFlySfx;
    public AudioClip? HelicopterLandSfx { get; init; } = BoardSounds.HelicopterLandSfx;

    /// <summary>The colour of a car type, as its paint shows it.</summary>
    public Color CarColor(CarType type) => BoardModels.CarColor(type);
}
