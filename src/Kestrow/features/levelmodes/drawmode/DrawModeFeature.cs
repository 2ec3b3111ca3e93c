using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Levels.Analytics;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Platform.Core;
using Platform.Logging;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode;

/// <summary>
/// The draw-a-path mode: its configuration, the three stored day values, the daily reset, the arena bar, leaving
/// and opening arenas through the day's rotation, and the drive, finish and fail of an open arena.
/// </summary>
public sealed class DrawModeFeature : Feature
{
    public DrawModeFeature(Contexts contexts)
    {
        Add(new DrawGameConfigSystem(contexts));
        Add(new DrawModeSeenLevelUserDataSystem(contexts));
        Add(new DrawModeDayUserDataSystem(contexts));
        Add(new DrawModeLastDayUserDataSystem(contexts));
        Add(new DrawModeLastDayResetSystem(contexts));
        Add(new LoadDrawModeUiSystem(contexts));
        Add(new ExitDrawModeSystem(contexts));
        Add(new StartDrawModeSystem(contexts));
        Add(new DrawModeDriveSystem(contexts));
        Add(new DrawModeFinishSystem(contexts));
        Add(new DrawModeFailSystem(contexts));
    }
}

/// <summary>Small reads of the draw mode's state.</summary>
public static class DrawMode
{
    public const string LevelType = "draw_park";

    public static IDrawGameConfig? Config(Contexts contexts) => contexts.config.hasDrawGameConfig ? contexts.config.drawGame : null;

    /// <summary>Arenas completed today: the position of the day's next arena.</summary>
    public static int Seen(GameContext game) => game.hasDrawModeLevelSeen ? game.drawModeLevelSeen.Value : 0;

    public static int Day(GameContext game) => game.hasDrawModeDay ? game.drawModeDay.Value : 0;

    /// <summary>The local day of the year, by which the day's arenas are counted.</summary>
    public static int Today => TimeService.Instance.Now.DayOfYear;

    /// <summary>The open arena's view, when an arena is open.</summary>
    public static ParkingLotView? Arena(GameContext game) => game.hasDrawMode ? game.drawMode.Value?.GetComponent<ParkingLotView>() : null;

    /// <summary>Shows the loading overlay for one second of real time.</summary>
    public static void LoadingForASecond(Contexts contexts)
    {
        contexts.app.isAsyncLoading = true;
        HideLoadingLater(contexts);
    }

    public static void HideLoadingLater(Contexts contexts) =>
        TweenManager.Default.DelayedCall(1, () => contexts.app.isAsyncLoading = false, ignoreTimeScale: true);
}

/// <summary>Loads "DrawGameConfig" onto the Config context; a missing one leaves the mode without arenas and its button hidden.</summary>
public sealed class DrawGameConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "DrawGameConfig";

    private static readonly Logger Logger = Log.For(nameof(DrawGameConfigSystem));

    public void Initialize() => contexts.config.ReplaceDrawGameConfig(ShippedConfigs.LoadOrDefault<ScriptableDrawGameConfig>(ConfigName, Logger));
}

/// <summary>Arenas completed today, under "DrawMode.Level".</summary>
public sealed class DrawModeSeenLevelUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: DrawModeCounters.Range),
    ContextValue.Value(GameMatcher.DrawModeLevelSeen, () => contexts.game.hasDrawModeLevelSeen, () => contexts.game.drawModeLevelSeen.Value,
        contexts.game.ReplaceDrawModeLevelSeen))
{
    public const string Key = "DrawMode.Level";
}

/// <summary>
/// Days on which a first arena was completed, under "DrawMode.Days". A player who had none at start-up plays the
/// drawing tutorial (<see cref="IsTutorial"/>).
/// </summary>
public sealed class DrawModeDayUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: DrawModeCounters.Range),
    ContextValue.Value(GameMatcher.DrawModeDay, () => contexts.game.hasDrawModeDay, () => contexts.game.drawModeDay.Value, contexts.game.ReplaceDrawModeDay))
{
    public const string Key = "DrawMode.Days";

    private static readonly ProcessStatic<bool> Tutorial = ProcessState.Static<bool>(typeof(DrawModeDayUserDataSystem), false, nameof(Tutorial));

    /// <summary>True when no draw day was stored at start-up: the arenas show how to draw.</summary>
    public static bool IsTutorial => Tutorial.Value;

    public override void Initialize()
    {
        base.Initialize();
        Tutorial.Value = DrawMode.Day(contexts.game) == 0;
    }
}

/// <summary>The local day of the year last seen, under "DrawMode.LastDay" (−1 before the first); none stored marks the first day.</summary>
public sealed class DrawModeLastDayUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, NoDay),
    ContextValue.Value(GameMatcher.DrawModeLastDay, () => contexts.game.hasDrawModeLastDay, () => contexts.game.drawModeLastDay.Value, contexts.game.ReplaceDrawModeLastDay))
{
    public const string Key = "DrawMode.LastDay";
    public const int NoDay = -1;

    public override void Initialize()
    {
        base.Initialize();
        if (contexts.game.drawModeLastDay.Value == NoDay) contexts.game.isDrawModePlayedFirstDay = true;
    }
}

public static class DrawModeCounters
{
    /// <summary>The stored counts are never negative: a stored one below 0 reads as 0.</summary>
    public static readonly IntRange Range = new(0, int.MaxValue, nameof(DrawModeFeature));
}

/// <summary>On a new local day the day's count of completed arenas starts again from 0.</summary>
public sealed class DrawModeLastDayResetSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasDrawModeLastDay) return;
        var today = DrawMode.Today;
        if (game.drawModeLastDay.Value == today) return;
        game.ReplaceDrawModeLastDay(today);
        game.ReplaceDrawModeLevelSeen(0);
    }
}

/// <summary>Creates the arena bar on the game canvas at start-up and destroys it at tear-down.</summary>
public sealed class LoadDrawModeUiSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private GameEntity? _entity;

    public void Initialize()
    {
        if (ViewTemplates.IsShipped(DrawModeTemplates.GameUi)) _entity = contexts.game.CreateGameCanvasView(DrawModeTemplates.GameUi, false);
    }

    public void TearDown()
    {
        if (_entity is { isEnabled: true }) _entity.isDestroyed = true;
        _entity = null;
    }
}

/// <summary>The open arena's shared steps: closing it and giving the game screen back.</summary>
public static class DrawModeArena
{
    /// <summary>Closes the open arena, if any: its pairs and object go, the game controls and camera come back.</summary>
    public static void CloseOpenArena(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasDrawMode) return;
        var arena = game.drawMode.Value;
        if (game.hasGameUiBlockers && arena is not null && game.gameUiBlockers.Value.Remove(arena)) game.ReplaceGameUiBlockers(game.gameUiBlockers.Value);
        if (arena?.GetComponent<ParkingLotView>() is { } view) view.Close(destroy: false);
        if (arena?.GetEntityLink()?.entity is GameEntity { isEnabled: true } entity) entity.isDestroyed = true;
        else arena?.Destroy();
        game.RemoveDrawMode();
        ShowMainCamera(game, true);
        game.isExitDrawMode = false;
    }

    private static readonly ProcessStatic<bool> MenuBarHidden = ProcessState.Static<bool>(typeof(DrawModeArena), false, nameof(MenuBarHidden));

    public static void ShowMainCamera(GameContext game, bool shown)
    {
        if (game.hasCamera && game.camera.Value is { IsDestroyed: false } camera) camera.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// The menu bar goes while arenas are played (its tabs would cover the arena's bottom) and comes back on the level
    /// with no tab selected: the entry closed the menu or hub it sat on, so the tab it had then would name a screen
    /// that is gone (the Home tab with no main menu, the events tab with no hub).
    /// </summary>
    public static void HideMenuBar(GameContext game, bool hide)
    {
        if (!game.hasMenuBarActive) return;
        if (hide)
        {
            if (game.menuBarActive.Tab == (int)MenuBarTab.Hide) return;
            MenuBarHidden.Value = true;
            game.ReplaceMenuBarActive((int)MenuBarTab.Hide);
            return;
        }
        if (MenuBarHidden.Value && game.menuBarActive.Tab == (int)MenuBarTab.Hide) game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
        MenuBarHidden.Value = false;
    }
}

/// <summary>Leaves the mode: the arena closes and the current level shows again.</summary>
public sealed class ExitDrawModeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ExitDrawMode.Added());

    protected override bool Filter(GameEntity entity) => entity.isExitDrawMode;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        DrawModeArena.CloseOpenArena(contexts);
        DrawModeArena.HideMenuBar(game, false);
        // The level under the arenas goes on from where it was held.
        contexts.gameState.isPause = false;
        game.isExitDrawMode = false;
        if (game.hasDrawModeCurrentLevel) game.RemoveDrawModeCurrentLevel();
        DrawMode.HideLoadingLater(contexts);
    }
}

/// <summary>
/// Opens the arena of a position of the day. The day's rotation is worked out once at start-up from the last day
/// seen, the arena count and the custom rotation of the day count; it stays for the process.
/// </summary>
public sealed class StartDrawModeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(StartDrawModeSystem));

    public DrawModeRotation? Rotation { get; private set; }

    public void Initialize()
    {
        var game = contexts.game;
        var config = DrawMode.Config(contexts);
        var lastDay = game.hasDrawModeLastDay ? game.drawModeLastDay.Value : DrawModeLastDayUserDataSystem.NoDay;
        Rotation = new DrawModeRotation(config?.DrawGameLevels?.Length ?? 0, config?.DrawGameLevelsPerRotation ?? 0, lastDay, DrawMode.Day(game),
            config?.DrawCustomRotationsString);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartDrawMode.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartDrawMode;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasStartDrawMode || DrawMode.Config(contexts) is not { } config) return;
        DrawModeArena.CloseOpenArena(contexts);
        var position = game.startDrawMode.Level;
        Logger.Info($"Starting draw level {position}");
        if (Rotation?.ArenaAt(position) is not { } arena || config.DrawGameLevels[arena] is not { } reference || !reference.RuntimeKeyIsValid())
        {
            Logger.Warn($"Position {position} of the day has no arena: nothing opens.");
            return;
        }
        if (Assets.Load<DrawArenaData>(true, reference.Key) is not { } data)
        {
            Logger.Error($"The draw arena \"{reference.Key}\" is missing or unreadable: nothing opens.");
            return;
        }
        game.isDrawModeDrive = false;
        // Built at once, not by the view-creation systems later in the frame: the arena must stand when the request is answered.
        var canvas = game.gameCanvasEntity is { hasView: true } c ? c.view.Value.gameObject.Transform : null;
        if (Assets.Instantiate<ParkingLotView>(true, DrawModeTemplates.Arena, canvas) is not { } view)
        {
            Logger.Error("The draw arena's template is missing: nothing opens.");
            return;
        }
        var entity = game.CreateEntity();
        view.name = DrawModeTemplates.Arena;
        view.Link(contexts, entity);
        entity.AddView(view);
        view.Setup(contexts, data);
        DrawModeArena.ShowMainCamera(game, false);
        DrawModeArena.HideMenuBar(game, true);
        // The level under the arenas holds (its clocks, limits and offers) while arenas are played.
        contexts.gameState.isPause = true;
        game.ReplaceDrawMode(view.SceneObject);
        game.ReplaceDrawModeCurrentLevel(arena);
        game.ReplaceDrawModeCoins(0);
        game.isDrawModeFail = false;
        game.RemoveStartDrawMode();
        DrawMode.LoadingForASecond(contexts);
        var blockers = game.hasGameUiBlockers ? game.gameUiBlockers.Value : new HashSet<object>();
        blockers.Add(view.SceneObject);
        game.ReplaceGameUiBlockers(blockers);
        Tracking.Instance?.TrackLevelStart(arena, position, false, DrawMode.LevelType);
    }
}

/// <summary>When every pair has once ended its path at its spot, drawing locks and the final run begins.</summary>
public sealed class DrawModeDriveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrawModeReady.Added());

    protected override bool Filter(GameEntity entity) => entity.isDrawModeReady;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isDrawModeFail) return;
        if (game.GetGroup(GameMatcher.DrawModeReady).count >= game.GetGroup(GameMatcher.DrawModeCar).count) game.isDrawModeDrive = true;
    }
}

/// <summary>When every car stands on its spot: the complete event, and a second later the completion popup.</summary>
public sealed class DrawModeFinishSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float PopupDelay = 1;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrawModeFinish.Added());

    protected override bool Filter(GameEntity entity) => entity.isDrawModeFinish;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isDrawModeFail || !game.hasDrawModeCurrentLevel) return;
        if (game.GetGroup(GameMatcher.DrawModeFinish).count < game.GetGroup(GameMatcher.DrawModeCar).count) return;
        DrawModeTrackingExtension.TrackDrawLevelComplete(Tracking.Instance, game.drawModeCurrentLevel.Value);
        DrawModePopups.OpenLater(contexts, PopupDelay, DrawModeTemplates.CompletePopup);
    }
}

/// <summary>A car touched something: the fail event, and a second and a half later the fail popup.</summary>
public sealed class DrawModeFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float PopupDelay = 1.5f;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrawModeFail.Added());

    protected override bool Filter(GameEntity entity) => entity.isDrawModeFail;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasDrawModeCurrentLevel) return;
        DrawModeTrackingExtension.TrackDrawLevelFail(Tracking.Instance, game.drawModeCurrentLevel.Value);
        DrawModePopups.OpenLater(contexts, PopupDelay, DrawModeTemplates.FailPopup);
    }
}

public static class DrawModePopups
{
    /// <summary>Opens the game popup <paramref name="name"/> after <paramref name="delay"/> s, if the same arena is still open.</summary>
    public static void OpenLater(Contexts contexts, float delay, string name)
    {
        var game = contexts.game;
        var arena = game.hasDrawMode ? game.drawMode.Value : null;
        TweenManager.Default.DelayedCall(delay, () =>
        {
            if (!game.hasDrawMode || game.drawMode.Value != arena || !ViewTemplates.IsShipped(name)) return;
            game.CreateGamePopup(name, false);
        });
    }
}
