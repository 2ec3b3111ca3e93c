using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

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
        var config = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts);
        var lastDay = game.DrawModeLastDayOrDefault(DrawModeLastDayUserDataSystem.NoDay);
        Rotation = new DrawModeRotation(config?.DrawGameLevels?.Length ?? 0, config?.DrawGameLevelsPerRotation ?? 0, lastDay, global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Day(game),
            config?.DrawCustomRotationsString);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartDrawMode.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasStartDrawMode || global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is not { } config) return;
        var position = game.startDrawMode.Level;
        // The drawn arena is what the log names, also where a custom rotation then plays another.
        Logger.Info($"Starting draw level {Rotation?.RandomAt(position)?.ToString() ?? "none"}");
        if (Rotation?.ArenaAt(position) is not { } arena || config.DrawGameLevels[arena] is not { } reference || !reference.RuntimeKeyIsValid())
        {
            Logger.Warn($"Position {position} of the day has no arena: nothing opens.");
            Refuse();
            return;
        }
        // Read before anything the player sees goes: an arena that cannot be read or built leaves the screen the
        // request came from (the menu, the hub or the arena just played) as it was.
        if (Assets.Load<DrawArenaData>(true, reference.Key) is not { } data)
        {
            Logger.Error($"The draw arena \"{reference.Key}\" is missing or unreadable: nothing opens.");
            Refuse();
            return;
        }
        var canvas = game.gameCanvasEntity is { hasView: true } c ? c.view.Value.gameObject.Transform : null;
        // Built at once, not by the view-creation systems later in the frame: the arena must stand when the request is answered.
        if (Assets.Instantiate<ParkingLotView>(true, DrawModeTemplates.Arena, canvas) is not { } view)
        {
            Logger.Error("The draw arena's template is missing: nothing opens.");
            Refuse();
            return;
        }
        if (!game.hasDrawMode)
        {
            // Entered from the menu or the hub: the arena opens on the game's own screen, under the screens it closes.
            ModalService.Instance?.CloseAllScreens();
            ModalService.Instance?.CloseAllPopups();
        }
        DrawModeArena.CloseOpenArena(contexts);
        game.isDrawModeDrive = false;
        var entity = game.CreateEntity();
        view.name = DrawModeTemplates.Arena;
        view.Link(contexts, entity);
        entity.AddView(view);
        view.Setup(contexts, data);
        DrawModeArena.ShowMainCamera(game, false);
        DrawModeArena.HideMenuBar(game, true);
        game.ReplaceDrawMode(view.SceneObject);
        game.ReplaceDrawModeCurrentLevel(arena);
        game.ReplaceDrawModeCoins(0);
        game.isDrawModeFail = false;
        game.RemoveStartDrawMode();
        global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LoadingForASecond(contexts);
        var blockers = game.hasGameUiBlockers ? game.gameUiBlockers.Value : new HashSet<object>();
        blockers.Add(view.SceneObject);
        game.ReplaceGameUiBlockers(blockers);
        DrawModeArena.SetGravity(DrawModeArena.ArenaGravity);
        Tracking.Instance?.TrackLevelStart(arena, position, false, global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LevelType);
    }

    /// <summary>
    /// Answers a request that opens nothing: the request and the loading overlay go and the player stays where they
    /// were; from an arena's end popup (which has closed) they go back to the level, as after the day's last arena.
    /// </summary>
    private void Refuse()
    {
        var game = contexts.game;
        game.RemoveStartDrawMode();
        contexts.app.isAsyncLoading = false;
        if (game.hasDrawMode) game.isExitDrawMode = true;
    }
}
