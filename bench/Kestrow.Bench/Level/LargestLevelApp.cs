using System.Globalization;
using Kestrow.App.Bootstrap;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Platform.Core;
using Platform.Headless;
using Platform.Mathematics;
using Platform.World;

namespace Kestrow.Bench.Level;

/// <summary>
/// The whole app in a 540 × 960 screen (fixed frame time, seed and clock, a data folder of its own), headless or on
/// the backend given, on the largest level of the main track: the most cars, then the largest lot. Headless, each
/// frame also collects the world as the desktop renderer does (<see cref="WorldFrame"/>), which the headless
/// backend itself never does; the desktop backend collects it in its own frame.
/// </summary>
public sealed class LargestLevelApp : IDisposable
{
    private static readonly Vector2Int[] Directions = [Vector2Int.up, Vector2Int.down, Vector2Int.left, Vector2Int.right];

    private static readonly DateTime ClockStart = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly WorldFrame? _world;
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("kestrow-bench-level-").FullName;

    public LargestLevelApp(IPlatformBackend? backend = null)
    {
        if (backend is null)
        {
            backend = new HeadlessBackend(540, 960, 1.0 / 60.0);
            _world = new WorldFrame();
        }
        App = KestrowApp.Start(backend, new AppOptions
        {
            RemoteConfigPath = WriteRemoteConfig(_dataDirectory),
            AssetsRoot = RepositoryFolders.Assets(),
            FixedDeltaTime = 1f / 60f,
            DataDirectory = _dataDirectory,
            Preferences = SeenReminders(Bench.App.AnsweredPlayer.Preferences(ClockStart, _dataDirectory)),
            Seed = 7,
            ClockStartUtc = ClockStart,
        });
        RunUntil(() => Game.hasCurrentLevel && CarsShown(), 1200, "the first level in play");
        (LevelIndex, CarCount) = FindLargestLevel();
    }

    public KestrowApp App { get; }

    public GameHost Host => App.Host;

    public AppController Controller => App.Controller;

    public GameContext Game => Controller.Contexts.game;

    /// <summary>The main-track index of the largest level, and its number of cars.</summary>
    public int LevelIndex { get; }

    public int CarCount { get; }

    /// <summary>Starts the largest level afresh and runs until its cars are shown and the lot is settled.</summary>
    public void StartLargestLevel()
    {
        LevelService.StartLevel(LevelIndex);
        RunFrame();
        RunUntil(() => Game.currentLevelData.Value.CarData.Length == CarCount && CarsShown(), 600, "the largest level in play");
        for (var i = 0; i < 60; i++) RunFrame();
        if (ModalService.Instance?.HasAnyModalUi() == true)
            throw new InvalidOperationException($"A popup covers the largest level ({TrackTopModalSystem.ScreenName(Controller.Contexts)}): the frames would measure it, not the lot.");
    }

    /// <summary>The shipped battle pass, whose intro opens over the lot once a player reaches its level.</summary>
    private const string ShippedBattlePassId = "SummerPass2026";

    /// <summary>
    /// A player who has been shown the reminders of the traffic-puzzle mode and the daily tasks and the intros of the
    /// battle pass and the parking permit, which the jump to the largest level would open over the lot.
    /// </summary>
    private static Platform.Preferences.IPreferences SeenReminders(Platform.Preferences.IPreferences preferences)
    {
        preferences.SetInt("TrafficPuzzle.UserReminded", 1);
        preferences.SetInt(BattlePassSetIsMainScreenSeenSystem.GetKey(ShippedBattlePassId), 1);
        preferences.SetInt(ParkingPermitKeys.IntroPopupSeen, 1);
        preferences.SetInt(DailyQuestsReminderUserDataSystem.Key, 1);
        return preferences;
    }

    /// <summary>
    /// The benchmark measures the lot in play: the largest level's slot is a boss slot, and a level start there may
    /// offer the daily race; both popups would cover the lot, so boss levels and the race are turned off.
    /// </summary>
    private static string WriteRemoteConfig(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, "bench-remote-config.json");
        File.WriteAllText(path, """{"Kestrow_BossLevelsEnabled": false, "Kestrow_EnableDailyRace": false}""");
        return path;
    }

    /// <summary>
    /// Swipes the first car (in id order, trying each direction) that leaves the lot, on a freshly started level;
    /// returns its id once its drive-out has begun.
    /// </summary>
    public int StartDriveOut()
    {
        foreach (var carId in Game.currentLevelData.Value.CarIds.Order())
        {
            foreach (var direction in Directions)
            {
                Game.CreateEntity().AddSwipeInput(carId, direction);
                RunFrame();
                RunFrame();
                if (Game.GetEntityWithCarId(carId) is { hasDrivePath: true }) return carId;
                StartLargestLevel();
            }
        }
        throw new InvalidOperationException("No car of the largest level can drive out at the start.");
    }

    /// <summary>One frame of the app, with the world's collection when headless.</summary>
    public void RunFrame()
    {
        Host.RunFrame();
        CollectWorld();
    }

    /// <summary>The desktop renderer's collection of the world, when headless.</summary>
    public void CollectWorld() => _world?.Update(Host.Scenes);

    /// <summary>The mesh batches of the last headless collection walked and those repeated unchanged without a walk.</summary>
    public (int Walked, int Repeated) Batches => _world?.Batches ?? default;

    /// <summary>The roots of the last headless collection walked and those whose draws were kept without a walk.</summary>
    public (int Walked, int Kept) Roots => _world?.Roots ?? default;

    /// <summary>The UI's layout passes so far, whole and partial.</summary>
    public Platform.UI.UiLayoutRuns UiRuns => Platform.UI.UiModule.For(Host).Runs;

    /// <summary>The draws of each camera pass of the last headless collection.</summary>
    public string PassDraws => _world is null ? "" : string.Join(", ", _world.Passes.Select(p => $"{p.Camera.SceneObject.Name}: {p.Opaque.Count} opaque + {p.Transparent.Count} see-through"));

    /// <summary>Whether car <paramref name="carId"/> is still on its way out.</summary>
    public bool IsDriving(int carId) => Game.GetEntityWithCarId(carId) is { isEnabled: true, isCarComplete: false };

    public void Dispose()
    {
        App.Dispose();
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private bool CarsShown()
    {
        var cars = Game.GetGroup(GameMatcher.CarId);
        return cars.count > 0 && cars.count == Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).count;
    }

    private void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) RunFrame();
        if (!condition()) throw new TimeoutException($"Not reached within {maxFrames} frames: {what}.");
    }


    private static (int Index, int Cars) FindLargestLevel()
    {
        var store = Assets.Store;
        return store.Keys
            .Where(key => key.StartsWith(LevelImportTags.GeneratedLevel, StringComparison.Ordinal))
            .Select(key => (Key: key, Data: (LevelDataConfig)LevelAssets.Load(store, key)))
            .Select(l => (
                Index: int.Parse(l.Key[LevelImportTags.GeneratedLevel.Length..], CultureInfo.InvariantCulture),
                Cars: l.Data.CarData.Length,
                Cells: (l.Data.Max.x - l.Data.Min.x + 1) * (l.Data.Max.y - l.Data.Min.y + 1)))
            .OrderByDescending(l => l.Cars).ThenByDescending(l => l.Cells).ThenByDescending(l => l.Index)
            .Select(l => (l.Index, l.Cars))
            .First();
    }
}
