using System.Globalization;
using Kestrow;
using Kestrow.Levels.Data.Model;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.AssetCatalog;
using Platform.Mathematics;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Maps level numbers to authored levels, loads them and builds the board, one entity per piece.</summary>
public static partial class TrafficPuzzleLevelService
{
    public const string LevelType = "TrafficPuzzle";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(TrafficPuzzleLevelService));

    [ProcessStatic] private static partial LevelWrapper? Wrapper { get; set; }

    [ProcessStatic] private static partial Dictionary<string, LevelData>? LoadedLevels { get; set; }

    public static int LevelCount(Contexts contexts) => Config(contexts).Levels?.Length ?? 0;

    /// <summary>Created on first use, repeating all but the first fifth of the authored levels; kept for the process.</summary>
    public static LevelWrapper GetLevelWrapper(Contexts contexts)
    {
        if (Wrapper is { } wrapper) return wrapper;
        var count = LevelCount(contexts);
        wrapper = new LevelWrapper(count, count - (int)(count * 0.2f), 1);
        Wrapper = wrapper;
        return wrapper;
    }

    public static void SetLevelWrapper(LevelWrapper wrapper) => Wrapper = wrapper;

    private static ITrafficPuzzleConfig Config(Contexts contexts) =>
        contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle : InitializeTrafficPuzzleConfigSystem.LoadConfig();

    /// <summary>The authored level behind an asset key; loaded once and kept.</summary>
    public static LevelData LoadLevel(string key)
    {
        var loaded = LoadedLevels ??= new Dictionary<string, LevelData>();
        if (loaded.TryGetValue(key, out var data)) return data;
        data = Assets.Store.Load<LevelData>(key);
        loaded[key] = data;
        return data;
    }

    /// <summary>The authored level that level number <paramref name="level"/> plays; none when the configuration lists no levels or its asset cannot be read (logged).</summary>
    public static LevelData? TryLoadLevel(Contexts contexts, int level)
    {
        if (LevelCount(contexts) == 0) return null;
        try
        {
            return LoadLevel(Config(contexts).Levels[GetLevelWrapper(contexts).ConvertLevelIndex(level)]);
        }
        catch (Platform.Assets.AssetLoadException)
        {
            return null;
        }
    }

    /// <summary>The whole level start: metadata, retries, the board and the start event.</summary>
    public static void LoadAndCreateTrafficPuzzleLevel(Contexts contexts, int level)
    {
        if (LevelCount(contexts) == 0)
        {
            // With no authored level every level number would index past the list.
            Logger.Error($"Traffic-puzzle level {level} not started: the configuration lists no levels.");
            return;
        }
        var levelIndex = GetLevelWrapper(contexts).ConvertLevelIndex(level);
        var data = LoadLevel(Config(contexts).Levels[levelIndex]);
        var game = contexts.game;
        game.ReplaceLevelType(LevelType);
        game.isLevelReused = level >= LevelCount(contexts);
        InitializeMetaData(contexts, level);
        var meta = game.currentLevelMetaData;
        meta.Data.Retries++;
        game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        CreateTrafficPuzzleLevel(contexts, level, levelIndex, data);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackTrafficPuzzleLevelStart(level, levelIndex, game.isLevelReused);
        Logger.Info($"Traffic-puzzle level {level} started (level asset {levelIndex}).");
    }

    /// <summary>The stored record of this level number, or a fresh one when none fits.</summary>
    public static void InitializeMetaData(Contexts contexts, int level)
    {
        CurrentLevelMetaDataSystem.LoadMetaData(contexts, level);
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData || game.currentLevelMetaData.Type != LevelType || game.currentLevelMetaData.Level != level)
            game.ReplaceCurrentLevelMetaData(level, LevelType, new LevelMetaData());
    }

    /// <summary>Wipes the previous board and builds this one, then opens the first turn.</summary>
    public static void CreateTrafficPuzzleLevel(Contexts contexts, int level, int levelIndex, LevelData data)
    {
        var game = contexts.game;
        var meta = contexts.trafficPuzzleMeta;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        foreach (var entity in contexts.trafficPuzzle.GetEntities()) entity.DestroyImmediate();
        // The finished goals of the last level must not win the new one before its own goals are made.
        Goals.DestroyAll(contexts);
        if (meta.hasTrafficPuzzleNextCarType) meta.RemoveTrafficPuzzleNextCarType();
        if (meta.trafficPuzzleBoosterActiveEntity is { } active) active.isTrafficPuzzleBoosterActive = false;

        var block = contexts.trafficPuzzle.CreateEntity();
        block.AddTrafficPuzzlePosition(new Vector2Int(100, 100));
        block.AddTrafficPuzzleSize(new Vector2Int(10, 10));
        block.isTrafficPuzzleLevelElement = true;

        foreach (var tile in data.Tiles ?? []) CreateTile(contexts, tile.Type, tile.Position, tile.Direction);
        foreach (var car in data.Cars ?? []) CreateCar(contexts, car.Position, car.Type, car.Direction);
        foreach (var obstacle in data.Obstacles ?? []) CreateObstacle(contexts, obstacle.Type, obstacle.Position, obstacle.Direction);
        foreach (var helipad in data.Helipads ?? []) CreateHelipad(contexts, helipad.Position);

        meta.ReplaceTrafficPuzzleLevel(level, levelIndex, data);
        meta.ReplaceTrafficPuzzleRemainingCars(data.CarsToPlace);
        meta.RequestPlaceCar();
    }

    public static TrafficPuzzleEntity CreateTile(Contexts contexts, TileType type, Vector2Int position, CardinalDirection direction, VisualsConfig? visualsConfig = null)
    {
        var tile = contexts.trafficPuzzle.CreateEntity();
        tile.AddTrafficPuzzleTileType(type);
        tile.AddTrafficPuzzlePosition(position);
        tile.AddTrafficPuzzleDirection(direction);
        Link(contexts, tile, visualsConfig, v => v.TileView);
        return tile;
    }

    public static TrafficPuzzleEntity CreateCar(Contexts contexts, Vector2Int position, CarType carType, CardinalDirection direction, VisualsConfig? visualsConfig = null)
    {
        var car = contexts.trafficPuzzle.CreateEntity();
        car.AddTrafficPuzzleCarType(carType);
        PlaceOneCellElement(car, position, direction);
        car.isTrafficPuzzleMatchable = carType != CarType.Ambulance;
        car.AddTrafficPuzzleMoveSpeed(contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.CarMoveAnimationDurationPerUnit : 0.08f);
        Link(contexts, car, visualsConfig, v => v.CarView);
        return car;
    }

    public static TrafficPuzzleEntity CreateObstacle(Contexts contexts, ObstacleType type, Vector2Int position, CardinalDirection direction, VisualsConfig? visualsConfig = null)
    {
        var obstacle = contexts.trafficPuzzle.CreateEntity();
        obstacle.AddTrafficPuzzleObstacleType(type);
        PlaceOneCellElement(obstacle, position, direction);
        Link(contexts, obstacle, visualsConfig, v => v.ObstacleView);
        return obstacle;
    }

    /// <summary>Puts a level element of one cell on the board at <paramref name="position"/>, facing <paramref name="direction"/>.</summary>
    private static void PlaceOneCellElement(TrafficPuzzleEntity element, Vector2Int position, CardinalDirection direction)
    {
        element.AddTrafficPuzzlePosition(position);
        element.AddTrafficPuzzleDirection(direction);
        element.AddTrafficPuzzleSize(new Vector2Int(1, 1));
        element.isTrafficPuzzleLevelElement = true;
    }

    public static TrafficPuzzleEntity CreateHelipad(Contexts contexts, Vector2Int position, VisualsConfig? visualsConfig = null)
    {
        var helipad = contexts.trafficPuzzle.CreateEntity();
        helipad.AddTrafficPuzzlePosition(position);
        helipad.AddTrafficPuzzleSize(new Vector2Int(2, 2));
        helipad.isTrafficPuzzleHelipad = true;
        Link(contexts, helipad, visualsConfig, v => v.HelipadView);
        return helipad;
    }

    /// <summary>
    /// Gives a new piece its view: from <paramref name="visualsConfig"/> when one is handed in, else from the visuals
    /// configuration of the running mode; none outside a visit.
    /// </summary>
    private static void Link(Contexts contexts, TrafficPuzzleEntity piece, VisualsConfig? visualsConfig, Func<VisualsConfig, ViewTemplate> choose)
    {
        if (visualsConfig is null) BoardViews.CreateViewAndLink(contexts, piece, choose);
        else if (BoardViews.Root(contexts) is { } root) piece.CreateViewAndLink<LevelElementView>(choose(visualsConfig), pooled: true, root);
    }

    public static string FormatLevelAddress(int level) => string.Format(CultureInfo.InvariantCulture, "TP-Level {0}", level);
}
