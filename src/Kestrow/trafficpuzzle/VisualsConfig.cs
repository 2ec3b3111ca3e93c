using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Audio;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The looks of the board and of the mode's interface, shipped as "TP-VisualConfigDefault": its colours, icons and the
/// tutorial's preview cars are read from the file; the view templates, meshes, effects, materials and sounds are made
/// in code and never read from it. Each template makes one kind of view; the views of one template
/// share a pool. The values written here are the game's own, which apply when the file is missing or cannot be read.
/// </summary>
public sealed class VisualsConfig : IJsonOnDeserialized
{
    [JsonIgnore] public ViewTemplate CarView { get; init; } = new("TP-CarView", () => new TrafficPuzzle.CarView());
    [JsonIgnore] public ViewTemplate TileView { get; init; } = new("TP-TileView", () => new TrafficPuzzle.TileView());
    [JsonIgnore] public ViewTemplate ObstacleView { get; init; } = new("TP-ObstacleView", () => new TrafficPuzzle.ObstacleView());
    [JsonIgnore] public ViewTemplate HelipadView { get; init; } = new("TP-HelipadView", () => new TrafficPuzzle.HelipadView());

    /// <summary>The looks of the cars, by <see cref="CarType"/> (read clamped into the array).</summary>
    [JsonIgnore] public EffectTemplate<CarVisual>[] CarVisuals { get; init; } = BoardVisuals.CarVisuals;

    /// <summary>The looks of the tiles, by <see cref="TileType"/>.</summary>
    [JsonIgnore] public EffectTemplate<TileVisual>[] TileVisuals { get; init; } = [BoardVisuals.DefaultTile, BoardVisuals.SpawnTile];

    // The tile plates, one per corner pattern.
    [JsonIgnore] public Mesh TileNoCorner { get; init; } = BoardVisuals.TileNoCorner;
    [JsonIgnore] public Mesh TileSingleCorner { get; init; } = BoardVisuals.TileSingleCorner;
    [JsonIgnore] public Mesh TileDoubleCorner { get; init; } = BoardVisuals.TileDoubleCorner;
    [JsonIgnore] public Mesh TileDoubleOpposingCorner { get; init; } = BoardVisuals.TileDoubleOpposingCorner;
    [JsonIgnore] public Mesh TileTripleCorner { get; init; } = BoardVisuals.TileTripleCorner;
    [JsonIgnore] public Mesh TileQuadrupleCorner { get; init; } = BoardVisuals.TileQuadrupleCorner;

    /// <summary>The looks of the obstacles, by <see cref="ObstacleType"/>.</summary>
    [JsonIgnore] public EffectTemplate<ObstacleVisual>[] ObstacleVisuals { get; init; } = [BoardVisuals.Obstacle];

    /// <summary>The look of every helipad.</summary>
    [JsonIgnore] public EffectTemplate<HelipadVisual> HelipadVisuals { get; init; } = BoardVisuals.Helipad;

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
    [JsonIgnore] public UiIconMaterial? GarageLockedUiIconMaterial { get; init; } = new("TP-GarageLockedUiIcon", Color.FromHex("#8A939C"));

    /// <summary>The dot, in the collected car's colour, that flies from the board into the garage meter.</summary>
    [JsonIgnore] public EffectTemplate<IconEffectView>? GarageChargeCollectUiEffect { get; init; } = BoardEffects.GarageChargeCollectUi;

    /// <summary>The burst on the garage meter when the garage yields a booster.</summary>
    [JsonIgnore] public EffectTemplate<UiBurstEffectView>? GarageChargeCompleteUiEffect { get; init; } = BoardEffects.GarageChargeCompleteUi;
    [JsonIgnore] public IViewTemplate EnvironmentView { get; init; } = TrafficPuzzle.EnvironmentView.Template;

    /// <summary>The template of the board's outline view, which draws one line per rim of the tiles.</summary>
    [JsonIgnore] public IViewTemplate TileEdgeView { get; init; } = TileEdgesView.Template;

    // The cars' effects; an effect left out (none) is simply not shown.
    [JsonIgnore] public EffectTemplate<ParticleEffectView>? CarSpawnEffect { get; init; } = BoardEffects.CarSpawn;
    [JsonIgnore] public EffectTemplate<ParticleEffectView>? CarHitEffect { get; init; } = BoardEffects.CarHit;
    [JsonIgnore] public EffectTemplate<ParticleColorEffectView>? CarMatchEffect { get; init; } = BoardEffects.CarMatch;
    [JsonIgnore] public EffectTemplate<ParticleColorEffectView>? CarCollectEffect { get; init; } = BoardEffects.CarCollect;
    [JsonIgnore] public EffectTemplate<ParticleEffectView>? CarTransformEffect { get; init; } = BoardEffects.CarTransform;
    [JsonIgnore] public EffectTemplate<ParticleEffectView>? CarNeighbourExplosionEffect { get; init; } = BoardEffects.CarNeighbourExplosion;
    [JsonIgnore] public EffectTemplate<ParticleColorEffectView>? CarColorBombEffect { get; init; } = BoardEffects.CarColorBomb;
    [JsonIgnore] public EffectTemplate<ParticleEffectView>? BoosterDiscoTruckEffect { get; init; } = BoardEffects.BoosterDiscoTruck;
    [JsonIgnore] public EffectTemplate<IconEffectView>? GarageChargeCompleteIconEffect { get; init; } = BoardEffects.Icon;
    [JsonIgnore] public EffectTemplate<IconEffectView>? GoalCollectionUiImage { get; init; } = BoardEffects.GoalIcon;

    /// <summary>The coloured dot that flies from the next-car slot to a placed car's cell.</summary>
    [JsonIgnore] public EffectTemplate<IconEffectView>? CarPlaceUiEffect { get; init; } = BoardEffects.CarPlaceUi;

    /// <summary>The glow behind an armed booster's button and the sparkle in front of it.</summary>
    [JsonIgnore] public IViewTemplate BoosterActiveGlowUiEffect { get; init; } = BoosterGameUiView.ActiveGlow;
    [JsonIgnore] public IViewTemplate BoosterActiveSparkleUiEffect { get; init; } = BoosterGameUiView.ActiveSparkle;

    /// <summary>The frame of an armed booster's button.</summary>
    [JsonIgnore] public Sprite? BoosterSelectedFrame { get; init; } = BoosterGameUiView.SelectedFrame;

    /// <summary>The look of a locked booster's icon and frame.</summary>
    [JsonIgnore] public UiIconMaterial? BoosterLockedUiIconMaterial { get; init; } = BoosterGameUiView.LockedMaterial;

    /// <summary>The next-car slot's effect while a booster car is armed.</summary>
    [JsonIgnore] public IViewTemplate? BoosterActiveNextCarUiEffect { get; init; } = NextCarBoosterEffectView.Template;

    /// <summary>The next-car slot frame's golden border while a booster car is armed.</summary>
    [JsonIgnore] public UiBorderMaterial? BoosterActiveNextCarBorderMaterial { get; init; } = NextCarUiView.BoosterBorderMaterial;

    // The board's and the interface's sounds; a sound left out (none) is not played.
    [JsonIgnore] public AudioClip? CarSpawnSfx { get; init; } = BoardSounds.CarSpawnSfx;
    [JsonIgnore] public AudioClip? CarPlaceSfx { get; init; } = BoardSounds.CarPlaceSfx;
    [JsonIgnore] public AudioClip? CarPlacingSfx { get; init; } = BoardSounds.CarPlacingSfx;
    [JsonIgnore] public AudioClip? CarCollisionSfx { get; init; } = BoardSounds.CarCollisionSfx;
    [JsonIgnore] public AudioClip? CarPlacementBlockedSfx { get; init; } = BoardSounds.CarPlacementBlockedSfx;
    [JsonIgnore] public AudioClip? CarMatchingSfx { get; init; } = BoardSounds.CarMatchingSfx;
    [JsonIgnore] public AudioClip? CarMatchedSfx { get; init; } = BoardSounds.CarMatchedSfx;
    [JsonIgnore] public AudioClip? CarCollectSfx { get; init; } = BoardSounds.CarCollectSfx;
    [JsonIgnore] public AudioClip? GoalHighlightSfx { get; init; } = BoardSounds.GoalHighlightSfx;
    [JsonIgnore] public AudioClip? CarTransformSfx { get; init; } = BoardSounds.CarTransformSfx;
    [JsonIgnore] public AudioClip? CarNeighbourExplosionSfx { get; init; } = BoardSounds.CarNeighbourExplosionSfx;
    [JsonIgnore] public AudioClip? CarDiscoSfx { get; init; } = BoardSounds.CarDiscoSfx;
    [JsonIgnore] public AudioClip? CarColorBombStartSfx { get; init; } = BoardSounds.CarColorBombStartSfx;
    [JsonIgnore] public AudioClip? CarColorBombSfx { get; init; } = BoardSounds.CarColorBombSfx;
    [JsonIgnore] public AudioClip? GarageChargeGainSfx { get; init; } = BoardSounds.GarageChargeGainSfx;
    [JsonIgnore] public AudioClip? GarageChargeCompleteSfx { get; init; } = BoardSounds.GarageChargeCompleteSfx;
    [JsonIgnore] public AudioClip? HelicopterFlySfx { get; init; } = BoardSounds.HelicopterFlySfx;
    [JsonIgnore] public AudioClip? HelicopterLandSfx { get; init; } = BoardSounds.HelicopterLandSfx;

    // The tutorial's step views, taken from their pools under the game interface for each step of their kind.
    [JsonIgnore] public IViewTemplate PlaceCarTutorialView { get; init; } = Views.PlaceCarTutorialView.Template;
    [JsonIgnore] public IViewTemplate ExplainGoalTutorialView { get; init; } = Views.GoalExplanationTutorialView.Template;
    [JsonIgnore] public IViewTemplate ExplainBoosterTutorialView { get; init; } = Views.BoosterExplanationTutorialView.Template;
    [JsonIgnore] public IViewTemplate ExplainGarageTutorialView { get; init; } = Views.GarageExplanationTutorialView.Template;

    /// <summary>The tutorial's preview car by car type: the car visual template (a look of <see cref="global::Vexmoor.Ostrane.TrafficPuzzle.CarVisuals"/>) it drives.</summary>
    public int[] TutorialCarPreviewVisuals { get; init; } = Enum.GetValues<CarType>().Select(global::Vexmoor.Ostrane.TrafficPuzzle.CarVisuals.TemplateOf).ToArray();

    /// <summary>
    /// A list written as null or holding a gap, a list by car, goal or booster type shorter than its types, or a preview car
    /// that is no car look fails the file, whose reader then falls back to the game's own values.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        Covers(CarColors, Enum.GetValues<CarType>().Length, nameof(CarColors));
        Covers(CarColorsSubtle, Enum.GetValues<CarType>().Length, nameof(CarColorsSubtle));
        Covers(CarWindowColors, Enum.GetValues<CarType>().Length, nameof(CarWindowColors));
        Covers(TutorialCarPreviewVisuals, Enum.GetValues<CarType>().Length, nameof(TutorialCarPreviewVisuals));
        Covers(GoalIcons, Enum.GetValues<GoalType>().Length, nameof(GoalIcons));
        Covers(BoosterIcons, Enum.GetValues<BoosterType>().Length, nameof(BoosterIcons));
        if (Array.Exists(GoalIcons, string.IsNullOrEmpty) || Array.Exists(BoosterIcons, string.IsNullOrEmpty))
            throw new JsonException($"Every entry of \"{nameof(GoalIcons)}\" and \"{nameof(BoosterIcons)}\" names an icon.");
        const int looks = global::Vexmoor.Ostrane.TrafficPuzzle.CarVisuals.TemplateCount;
        if (Array.Exists(TutorialCarPreviewVisuals, look => look is < 0 or >= looks))
            throw new JsonException($"Every entry of \"{nameof(TutorialCarPreviewVisuals)}\" is a car look from 0 to {looks - 1}.");
    }

    private static void Covers<T>(T[]? values, int types, string name)
    {
        if (values is null || values.Length < types) throw new JsonException($"\"{name}\" holds one entry for each of the {types} types.");
    }

    /// <summary>The colour of a car type, as its paint shows it.</summary>
    public Color CarColor(CarType type) => Clamped(CarColors, (int)type);

    /// <summary>The entry at <paramref name="index"/>, clamped into the array; the default of an empty array.</summary>
    public static T? Clamped<T>(T[] array, int index) => array.Length == 0 ? default : array[Math.Clamp(index, 0, array.Length - 1)];
}
