using Platform.Audio;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The view templates of the board: each makes one kind of piece view; the views of one template share a pool.</summary>
public sealed class VisualsConfig
{
    public ViewTemplate CarView { get; init; } = new("TP-CarView", () => new TrafficPuzzle.CarView());
    public ViewTemplate TileView { get; init; } = new("TP-TileView", () => new TrafficPuzzle.TileView());
    public ViewTemplate ObstacleView { get; init; } = new("TP-ObstacleView", () => new TrafficPuzzle.ObstacleView());
    public ViewTemplate HelipadView { get; init; } = new("TP-HelipadView", () => new TrafficPuzzle.HelipadView());

    /// <summary>The looks of the cars, by <see cref="CarType"/> (read clamped into the array).</summary>
    public EffectTemplate<CarVisual>[] CarVisuals { get; init; } = BoardVisuals.CarVisuals;

    /// <summary>The looks of the tiles, by <see cref="TileType"/>.</summary>
    public EffectTemplate<TileVisual>[] TileVisuals { get; init; } = [BoardVisuals.DefaultTile, BoardVisuals.SpawnTile];

    // The tile plates, one per corner pattern.
    public Mesh TileNoCorner { get; init; } = BoardVisuals.TileNoCorner;
    public Mesh TileSingleCorner { get; init; } = BoardVisuals.TileSingleCorner;
    public Mesh TileDoubleCorner { get; init; } = BoardVisuals.TileDoubleCorner;
    public Mesh TileDoubleOpposingCorner { get; init; } = BoardVisuals.TileDoubleOpposingCorner;
    public Mesh TileTripleCorner { get; init; } = BoardVisuals.TileTripleCorner;
    public Mesh TileQuadrupleCorner { get; init; } = BoardVisuals.TileQuadrupleCorner;

    /// <summary>The looks of the obstacles, by <see cref="ObstacleType"/>.</summary>
    public EffectTemplate<ObstacleVisual>[] ObstacleVisuals { get; init; } = [BoardVisuals.Obstacle];

    /// <summary>The look of every helipad.</summary>
    public EffectTemplate<HelipadVisual> HelipadVisuals { get; init; } = BoardVisuals.Helipad;

    /// <summary>The paint of each car type, by <see cref="CarType"/>.</summary>
    public Color[] CarColors { get; init; } = Enum.GetValues<CarType>().Select(BoardModels.CarColor).ToArray();

    /// <summary>Each car type's paint lightened towards white, as the interface's frames show it.</summary>
    public Color[] CarColorsSubtle { get; init; } = Enum.GetValues<CarType>().Select(t => Color.Lerp(BoardModels.CarColor(t), Color.White, 0.55f) with { A = 1 }).ToArray();

    /// <summary>The window glass of each car type.</summary>
    public Color[] CarWindowColors { get; init; } = Enum.GetValues<CarType>().Select(t => t == CarType.PoliceCar ? Color.FromHex("#90A4AE") : BoardModels.Glass).ToArray();

    /// <summary>The flash of a spawn tile that takes no car.</summary>
    public Color TileBlockedColor { get; init; } = new(0.94f, 0.27f, 0.24f, 0.75f);

    /// <summary>The icons of the goals, by <see cref="GoalType"/>.</summary>
    public string[] GoalIcons { get; init; } = [Kestrow.Views.Icons.GameIcons.Plus, Kestrow.Views.Icons.GameIcons.Circle, Kestrow.Views.Icons.GameIcons.Car];

    /// <summary>The icons of the boosters, by <see cref="BoosterType"/>.</summary>
    public string[] BoosterIcons { get; init; } = Enum.GetValues<BoosterType>().Select(TrafficPuzzle.BoosterIcons.Of).ToArray();

    /// <summary>The meter's fill and icon background while the garage is locked.</summary>
    public Color GarageLockedUiColor { get; init; } = Color.FromHex("#B7BEC6");

    /// <summary>The look of the meter's icon while the garage is locked.</summary>
    public UiIconMaterial? GarageLockedUiIconMaterial { get; init; } = new("TP-GarageLockedUiIcon", Color.FromHex("#8A939C"));

    /// <summary>The dot, in the collected car's colour, that flies from the board into the garage meter.</summary>
    public EffectTemplate<IconEffectView>? GarageChargeCollectUiEffect { get; init; } = BoardEffects.GarageChargeCollectUi;

    /// <summary>The burst on the garage meter when the garage yields a booster.</summary>
    public EffectTemplate<UiBurstEffectView>? GarageChargeCompleteUiEffect { get; init; } = BoardEffects.GarageChargeCompleteUi;
    public IViewTemplate EnvironmentView { get; init; } = TrafficPuzzle.EnvironmentView.Template;

    /// <summary>The template of the board's outline view, which draws one line per rim of the tiles.</summary>
    public IViewTemplate TileEdgeView { get; init; } = TileEdgesView.Template;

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

    /// <summary>The coloured dot that flies from the next-car slot to a placed car's cell.</summary>
    public EffectTemplate<IconEffectView>? CarPlaceUiEffect { get; init; } = BoardEffects.CarPlaceUi;

    /// <summary>The glow behind an armed booster's button and the sparkle in front of it.</summary>
    public IViewTemplate BoosterActiveGlowUiEffect { get; init; } = BoosterGameUiView.ActiveGlow;
    public IViewTemplate BoosterActiveSparkleUiEffect { get; init; } = BoosterGameUiView.ActiveSparkle;

    /// <summary>The frame of an armed booster's button.</summary>
    public Sprite? BoosterSelectedFrame { get; init; } = BoosterGameUiView.SelectedFrame;

    /// <summary>The look of a locked booster's icon and frame.</summary>
    public UiIconMaterial? BoosterLockedUiIconMaterial { get; init; } = BoosterGameUiView.LockedMaterial;

    /// <summary>The next-car slot's effect while a booster car is armed.</summary>
    public IViewTemplate? BoosterActiveNextCarUiEffect { get; init; } = NextCarBoosterEffectView.Template;

    /// <summary>The next-car slot frame's golden border while a booster car is armed.</summary>
    public UiBorderMaterial? BoosterActiveNextCarBorderMaterial { get; init; } = NextCarUiView.BoosterBorderMaterial;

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

    // The tutorial's step views, taken from their pools under the game interface for each step of their kind.
    public IViewTemplate PlaceCarTutorialView { get; init; } = Views.PlaceCarTutorialView.Template;
    public IViewTemplate ExplainGoalTutorialView { get; init; } = Views.GoalExplanationTutorialView.Template;
    public IViewTemplate ExplainBoosterTutorialView { get; init; } = Views.BoosterExplanationTutorialView.Template;
    public IViewTemplate ExplainGarageTutorialView { get; init; } = Views.GarageExplanationTutorialView.Template;

    /// <summary>The tutorial's preview car by car type: the car visual template (a look of <see cref="global::Vexmoor.Ostrane.TrafficPuzzle.CarVisuals"/>) it drives.</summary>
    public int[] TutorialCarPreviewVisuals { get; init; } = Enum.GetValues<CarType>().Select(global::Vexmoor.Ostrane.TrafficPuzzle.CarVisuals.TemplateOf).ToArray();

    /// <summary>The colour of a car type, as its paint shows it.</summary>
    public Color CarColor(CarType type) => Clamped(CarColors, (int)type);

    /// <summary>The entry at <paramref name="index"/>, clamped into the array; the default of an empty array.</summary>
    public static T? Clamped<T>(T[] array, int index) => array.Length == 0 ? default : array[Math.Clamp(index, 0, array.Length - 1)];
}
