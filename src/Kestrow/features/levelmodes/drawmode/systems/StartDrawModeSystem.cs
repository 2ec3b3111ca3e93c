using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views.AssetCatalog;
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
        DrawModeArena.CloseOpenArena(contexts);
        var position = game.startDrawMode.Level;
        // The drawn arena is what the log names, also where a custom rotation then plays another.
        Logger.Info($"Starting draw level {Rotation?.RandomAt(position)?.ToString() ?? "none"}");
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
        game.ReplaceDrawMode(view.SceneObject);
        game.ReplaceDrawModeCurrentLevel(arena);
        game.ReplaceDrawModeCoins(0);
        game.isDrawModeFail = false;
        game.RemoveStartDrawMode();
        global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LoadingForASecond(contexts);
        var blockers = game.hasGameUiBlockers ? game.gameUiBlockers.Value : new HashSet<object>();
        blockers.Add(view.SceneObject);
        game.ReplaceGameUiBlockers(blockers);
        Tracking.Instance?.TrackLevelStart(arena, position, false, global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LevelType);
    }
}
