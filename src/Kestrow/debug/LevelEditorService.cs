using System.Numerics;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Platform.Logging;
using Platform.Mathematics;
using Varnix.CodeGeneration;

namespace Kestrow.Debug;

/// <summary>
/// Switches the level editor on and off and writes the edited lot as a level asset. While it is on, cars cannot be
/// dragged and take no damage; a click picks a car, the editor screen's buttons (or Delete) remove it or change its
/// health, and Save (or leaving the editor) writes the lot as it stands to the edited-levels folder, in the format
/// the game loads its own levels from.
/// </summary>
public static partial class LevelEditorService
{
    /// <summary>The folder, inside the data folder, that edited levels are written to.</summary>
    public const string FolderName = "edited-levels";

    private static readonly Logger Logger = Log.For(typeof(LevelEditorService).FullName!);

    [ProcessStatic] private static partial string? OutputFolder { get; set; }

    [ProcessStatic] private static partial Platform.Core.GameHost? EditorHost { get; set; }

    /// <summary>The host whose screen and input the editor uses; the debug tools set it when they are installed.</summary>
    public static Platform.Core.GameHost? Host
    {
        get => EditorHost ?? Platform.Core.GameHost.Current;
        set => EditorHost = value;
    }

    /// <summary>Where <see cref="WriteCurrentLevelToFile"/> writes; none writes to the temporary folder.</summary>
    public static string LevelFolder
    {
        get => OutputFolder ?? Path.Combine(Path.GetTempPath(), "kestrow-" + FolderName);
        set => OutputFolder = value;
    }

    /// <summary>The E key: leaves the editor when it is on, else opens it and restarts play at the completed-levels index.</summary>
    public static void EditorToggle(Contexts contexts, bool reloadLevel)
    {
        if (contexts.game.isLevelEditorActive) EditorExit(contexts);
        else EditorStart(contexts, LevelService.CompletedLevels, reloadLevel);
    }

    public static void EditorStart(Contexts contexts, bool reloadLevel) =>
        EditorStart(contexts, contexts.game.hasCurrentLevel ? contexts.game.currentLevel.Value : LevelService.CompletedLevels, reloadLevel);

    public static void EditorStart(Contexts contexts, int targetLevel, bool reloadLevel)
    {
        if (contexts.game.isLevelEditorActive) return;
        LevelEditorTemplate.Register(Host?.Templates);
        contexts.game.CreateGameCanvasView(LevelEditorTemplate.Name, true);
        contexts.game.isLevelEditorActive = true;
        Logger.Info("The level editor is on.");
        if (reloadLevel) LevelService.StartLevel(targetLevel);
    }

    public static void EditorExit(Contexts contexts)
    {
        if (!contexts.game.isLevelEditorActive) return;
        WriteCurrentLevelToFile(contexts);
        contexts.game.isLevelEditorActive = false;
        Logger.Info("The level editor is off.");
    }

    /// <summary>Writes the lot as it stands; returns the file, or none when there is no lot to write (which is logged).</summary>
    public static string? WriteCurrentLevelToFile(Contexts contexts)
    {
        if (CurrentLevelData(contexts) is not { } level)
        {
            Logger.Warn("There is no level on the lot to write.");
            return null;
        }
        var problems = LevelDataValidator.FindProblems(level);
        if (problems.Count > 0)
        {
            Logger.Error($"The edited level \"{level.name}\" is not written: {string.Join(" ", problems)}");
            return null;
        }
        Directory.CreateDirectory(LevelFolder);
        var path = Path.Combine(LevelFolder, SafeFileName(level.name) + ".json");
        Platform.Preferences.StoredFiles.WriteAtomically(path, LevelWriter.ToJson(level));
        Logger.Info($"The edited level is written to {path} ({level.CarData.Length} cars).");
        return path;
    }

    /// <summary>
    /// The lot as a level asset: the cars still on it (not leaving, not gone) where they stand now, with their health and
    /// target mark, the walls, and the moving obstacles' paths of the level it was built from.
    /// </summary>
    public static LevelDataConfig? CurrentLevelData(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelData) return null;
        var source = game.currentLevelData.Value;
        var cars = game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox).NoneOf(GameMatcher.CarComplete, GameMatcher.Destroyed, GameMatcher.DrivePath))
            .GetEntities().OrderBy(c => c.hasHintId ? c.hintId.Value : c.carId.Value).ToArray();
        var walls = game.GetGroup(GameMatcher.AllOf(GameMatcher.Wall, GameMatcher.HitBox)).GetEntities().SelectMany(w => w.hitBox.Value).Distinct().ToArray();
        var edited = new LevelDataConfig
        {
            name = (source.name ?? "Level") + "-edited",
            Min = source.Min,
            Max = source.Max,
            CarIds = cars.Select(c => c.carId.Value).ToArray(),
            CarData = cars.Select((c, i) => new CarData
            {
                SortingId = i,
                HitBox = c.hitBox.Value.OrderBy(v => v.x).ThenBy(v => v.y).ToList(),
                UnblockObject = c.isUnblockObject,
                Health = c.hasHealth ? (byte)c.health.Value : (byte)0,
            }).ToArray(),
            WallHitBoxes = walls.OrderBy(v => v.x).ThenBy(v => v.y).ToArray(),
            MovingObstaclePath = source.MovingObstaclePath,
            MovingObstaclePaths = source.MovingObstaclePaths,
            MovingObstaclePathsCounts = source.MovingObstaclePathsCounts,
            ChallengeTimeMultiplier = cars.Length,
            UnblockTimer = source.UnblockTimer,
        };
        edited.FilledSquares = edited.CarData.Sum(c => c.HitBox.Count);
        return edited;
    }

    /// <summary>The car covering the cell under a screen point (pixels, origin bottom-left), if any.</summary>
    public static GameEntity? CarAt(Contexts contexts, Vector2 screenPoint)
    {
        if (!contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return null;
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!Platform.World.Raycasts.Intersect(ray, new Plane(new Vector3(0, 0, -1), 0), out var distance)) return null;
        var point = ray.Origin + ray.Direction * distance;
        var cell = new Vector2Int((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        return contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox).NoneOf(GameMatcher.CarComplete, GameMatcher.Destroyed))
            .GetEntities().FirstOrDefault(c => c.hitBox.Value.Contains(cell));
    }

    public static void Select(Contexts contexts, GameEntity? car)
    {
        if (car is null)
        {
            if (contexts.game.hasLevelEditorSelectedCar) contexts.game.RemoveLevelEditorSelectedCar();
        }
        else contexts.game.ReplaceLevelEditorSelectedCar(car);
    }

    /// <summary>Takes the selected car off the lot.</summary>
    public static void RemoveSelectedCar(Contexts contexts)
    {
        if (!contexts.game.hasLevelEditorSelectedCar) return;
        var car = contexts.game.levelEditorSelectedCar.Value;
        contexts.game.RemoveLevelEditorSelectedCar();
        // A pick can outlive its car (a restarted level): there is nothing left to remove then.
        if (car is { isEnabled: true }) car.isDestroyed = true;
    }

    /// <summary>
    /// The health slider's value on the selected car: damageable when above 0, its health the value rounded half to
    /// even and kept to 8 bits (0 is invincible).
    /// </summary>
    public static void SetSelectedCarHealth(Contexts contexts, float value)
    {
        if (!contexts.game.hasLevelEditorSelectedCar || contexts.game.levelEditorSelectedCar.Value is not { isEnabled: true } car) return;
        car.isDamagable = value > 0;
        car.ReplaceHealth((int)Math.Round(value, MidpointRounding.ToEven) & 0xFF);
    }

    private static string SafeFileName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new string(name.Select(c => invalid.Contains(c) || c == '.' ? '_' : c).ToArray());
        return safe.Length == 0 ? "level" : safe;
    }
}
