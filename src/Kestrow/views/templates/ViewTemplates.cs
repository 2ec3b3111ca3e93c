using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Features.MiniGames.GiftBox;
using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Features.MiniGames.GoldenCar.Systems;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Views.Templates;

/// <summary>
/// The object templates of the view layer and the lot, built in code (there is no editor): canvases, cameras,
/// sound players, popups, the car, wall, road and level views with their procedural models, and the sun. Registered once
/// per host; a key that is already registered keeps its first template.
/// </summary>
public static partial class ViewTemplates
{
    public const string AppCamera = "App Camera";
    public const string GameCamera = "Kestrow Camera";
    public const string SafeAppCanvas = "Safe App Canvas";
    public const string SafeGameCanvas = "Safe Game Canvas";
    public const string AppAudioSource = "App Audio Source";
    public const string GameAudioSource = "Game Audio Source";
    public const string PooledAudioSource = "Pooled Audio Source";
    public const string CarAudioSource = "Car Audio Source";
    public const string GenericPopup = "Generic Popup";
    public const string CarView = "CarView";
    public const string UnblockCarView = "UnblockCarView";
    public const string CarModel3 = "Car Model 2x3";
    public const string CarModel4 = "Car Model 2x4";
    public const string CarModel5 = "Car Model 2x5";
    public const string WallView = "WallView";
    public const string WallElement = "Wall Element";
    public const string WallFence = "Wall Fence";
    public const string ObstaclePlanter = "Obstacle Planter";
    public const string ObstacleBarrels = "Obstacle Barrels";
    public const string ObstacleCones = "Obstacle Cones";
    public const string MovingObstacleView = "MovingObstacleView";
    public const string Granny = "Granny";
    public const string Ufo = "Ufo";
    public const string RoadView = "RoadView";
    public const string LevelView = "LevelView";
    public const string DirectionalLight = "Kestrow Directional Light";
    public const string Tutorial = "Tutorial";

    /// <summary>
    /// The running host has a template named <paramref name="name"/>: features that are not part of every build
    /// check it before opening their views, so nothing opens a view that cannot be built.
    /// </summary>
    public static bool IsShipped(string name) => GameHost.Current?.Templates.Contains(name) == true;

    /// <summary>Registers every template of the view layer that <paramref name="templates"/> does not have yet.</summary>
    public static void Register(TemplateRegistry templates)
    {
        // The templates draw the game's icons.
        GameIcons.Register();
        Add(templates, AppCamera, CreateAppCamera);
        Add(templates, GameCamera, CreateGameCamera);
        Add(templates, SafeAppCanvas, () => CreateCanvas(SafeAppCanvas, 10));
        Add(templates, SafeGameCanvas, () => CreateCanvas(SafeGameCanvas, 0));
        Add(templates, AppAudioSource, () => CreateAudioSource(AppAudioSource));
        Add(templates, GameAudioSource, () => CreateAudioSource(GameAudioSource));
        Add(templates, PooledAudioSource, () => CreateAudioSource(PooledAudioSource));
        Add(templates, CarAudioSource, CreateCarAudioSource);
        Add(templates, CarView, () => CreateCarView(CarView));
        Add(templates, UnblockCarView, () => CreateCarView<AmbulanceView>(UnblockCarView));
        // Golden car: the chosen car's view, in metallic gold with glints over its roof.
        Add(templates, GoldenCarReplaceSystem.GoldenCarAsset, () => GoldenCarSparkles.AddTo(CreateCarView<GoldenCarView>(GoldenCarReplaceSystem.GoldenCarAsset)));
        Add(templates, CarModel3, () => CarModels.Create(CarModel3, 3));
        Add(templates, CarModel4, () => CarModels.Create(CarModel4, 4));
        Add(templates, CarModel5, () => CarModels.Create(CarModel5, 5));
        Add(templates, UnblockCarModels.Model3, () => UnblockCarModels.Create(UnblockCarModels.Model3, 3));
        Add(templates, UnblockCarModels.Model4, () => UnblockCarModels.Create(UnblockCarModels.Model4, 4));
        Add(templates, UnblockCarModels.Model5, () => UnblockCarModels.Create(UnblockCarModels.Model5, 5));
        Add(templates, WallView, CreateWallView);
        Add(templates, WallElement, CreateWallElement);
        Add(templates, WallFence, () => LotProps.OnCell(LotProps.Fence()));
        Add(templates, ObstaclePlanter, () => LotProps.OnCell(LotProps.Planter()));
        Add(templates, ObstacleBarrels, () => LotProps.OnCell(LotProps.Barrels()));
        Add(templates, ObstacleCones, () => LotProps.OnCell(LotProps.Cones()));
        Add(templates, MovingObstacleView, GrannyTemplates.View);
        Add(templates, Granny, GrannyTemplates.Granny);
        Add(templates, Ufo, GrannyTemplates.Ufo);
        Add(templates, CoinView.TemplateName, CoinView.Template);
        Add(templates, GiftBoxService.ViewAsset, GiftBoxTemplates.View);
        Add(templates, RoadView, LotProps.Road);
        Add(templates, LevelView, LotProps.Level);
        Add(templates, DirectionalLight, LotProps.DirectionalLight);
        Add(templates, Tutorial, CreateTutorialHand);
        Add(templates, Vexmoor.Utils.Features.GameStartup.Bootstrap.VexmoorUtilsGameStartupBootstrap.UiAssetName,
            Vexmoor.Utils.Features.GameStartup.References.VexmoorUtilsGameStartupReferences.CreateTemplate);
        SkinTemplates.Register(templates);
        Features.Skins.Puzzle.Views.PuzzleTemplates.RegisterParts(templates);
    }

    private static void Add(TemplateRegistry templates, string key, Func<SceneObject> factory)
    {
        if (!templates.Contains(key)) templates.Register(key, factory);
    }

    private static Platform.Audio.IAudioBackend AudioBackend =>
        GameHost.Current?.Audio ?? new Platform.Audio.SilentAudioBackend();
}
