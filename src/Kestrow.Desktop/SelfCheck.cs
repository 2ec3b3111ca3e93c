using System.Reflection;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.TrafficPuzzle.Game.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Scene;
using Platform.Assets;
using Platform.Core;
using Platform.Logging;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Desktop;

/// <summary>
/// The program checking itself as it was built and shipped (<c>--self-check</c>): once the game is ready it reads every
/// shipped configuration and level with the reader the game reads it with, opens every popup and screen template,
/// every tile of the event hub and each mode in turn, leaving each before the next, and counts the error lines the
/// log took from the start. Any error fails the check; the first of them are repeated at its end.
/// </summary>
public static class SelfCheck
{
    private static readonly Logger Logger = Log.For(typeof(SelfCheck).FullName!);

    /// <summary>The check's outcome and its pictures, which the terminal shows as it shows the start line.</summary>
    private static readonly Logger Terminal = Log.For(Program.TerminalLoggerName);

    /// <summary>The level the check plays at: past the unlock level of every feature.</summary>
    public const int PlayerLevel = 40;

    /// <summary>Frames a template or a place stands before it is left: its opening animation and some.</summary>
    private const int ShowFrames = 20;

    /// <summary>Frames a won level's popup stands before it is left: its whole entrance.</summary>
    private const int WonFrames = 120;

    /// <summary>The most frames a place may take to open or to give the level back.</summary>
    private const int WaitFrames = 600;

    /// <summary>Starts counting the error lines of every logger.</summary>
    public static ErrorTally CountErrors() => ErrorTally.Start();

    /// <summary>Runs the check; returns the frames it ran. <paramref name="failed"/> when an error was logged or a step did not end.</summary>
    /// <param name="pictures">With a file, a picture of each mode as it stands is written beside it (FILE-draw-mode.png, FILE-traffic-puzzle.png).</param>
    public static int Run(GameHost host, Contexts contexts, ErrorTally errors, string? pictures, out bool failed)
    {
        // A player past every unlock level, so every tile and mode is offered.
        host.InMainContext(() =>
        {
            contexts.game.ReplaceCompletedLevels(PlayerLevel - 1);
            contexts.game.ReplaceHighestLevel(PlayerLevel - 1);
        });
        var frames = BackToLevel(host, contexts);
        var assets = host.InMainContext(ReadAssets);
        var templates = 0;
        // A template the game shows itself the whole time (the damage overlay over the lot) is checked by being there:
        // a second copy shown on a stub would take the place of the game's own, and take it away when closed.
        var shown = contexts.game.GetGroup(GameMatcher.View).GetEntities()
            .Where(e => !e.isDestroyed && e.view.Value.gameObject is { IsDestroyed: false }).Select(e => e.view.Value.name).ToHashSet();
        foreach (var template in TemplateViewer.Names)
        {
            if (!shown.Contains(template)) frames += ShowTemplate(host, contexts, template);
            templates++;
        }
        frames += BackToLevel(host, contexts);
        var tiles = 0;
        foreach (var tile in EventHubTiles.All.Where(t => EventHubTiles.IsVisible(t, contexts)))
        {
            Logger.Info($"Opening the event hub's tile {tile.Name}.");
            host.InMainContext(() => tile.Open(contexts));
            frames += Settle(host, contexts);
            if (tile == DrawModeEntry.HubTile)
            {
                frames += RunUntil(host, () => contexts.game.hasDrawMode, "the draw arena") + host.RunFrames(ShowFrames);
                frames += PlayDrawArena(host, contexts);
                Picture(host, pictures, "draw-mode");
            }
            frames += Leave(host, contexts);
            frames += BackToLevel(host, contexts);
            tiles++;
        }
        frames += CheckTrafficPuzzle(host, contexts, pictures);
        failed = errors.Count > 0;
        var summary = $"Self-check: {assets} assets read, {templates} templates and {tiles} hub tiles opened, a draw arena and a traffic-puzzle level played; {errors.Count} error line(s).";
        if (failed) Logger.Error(summary + " The first: " + string.Join(" | ", errors.First));
        else Terminal.Info(summary);
        return frames;
    }

    /// <summary>Reads every shipped configuration, level, draw arena and traffic-puzzle level; an unreadable one logs its error.</summary>
    private static int ReadAssets()
    {
        var store = Assets.Store;
        var read = 0;
        foreach (var (type, key) in StartupWarmUp.ConfigurationAssets) read += Read(() => Load(store, type, key));
        var levels = Path.Combine(store.RootFolder, "levels");
        foreach (var file in Directory.EnumerateFiles(levels, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var folder = Path.GetRelativePath(levels, Path.GetDirectoryName(file)!);
            if (folder == ".") continue;
            var key = Path.GetFileNameWithoutExtension(file);
            read += Read(folder == "draw" ? () => store.Load<DrawArenaData>(key) : () => LevelAssets.Load(store, key));
        }
        var trafficPuzzle = store.Load<ScriptableTrafficPuzzleConfig>(InitializeTrafficPuzzleConfigSystem.ConfigAddress);
        foreach (var key in trafficPuzzle.Levels) read += Read(() => store.Load<Vexmoor.Ostrane.TrafficPuzzle.Model.LevelData>(key));
        read += Read(() => store.Load<InventoryConfig>(InventoryConfig.Address));
        read += Read(() => store.Load<ShopConfig>(ShopConfig.Address));
        read += Read(() => store.Load<Vexmoor.Ostrane.TrafficPuzzle.VisualsConfig>(Vexmoor.Ostrane.TrafficPuzzle.InitializeDefaultVisualConfigSystem.Address));
        return read;
    }

    private static int Read(Func<object> load)
    {
        try
        {
            _ = load();
            return 1;
        }
        catch (AssetLoadException)
        {
            // The store has logged the file and its cause.
            return 0;
        }
    }

    private static object Load(AssetStore store, Type type, string key)
    {
        try
        {
            return LoadOf.MakeGenericMethod(type).Invoke(store, [key])!;
        }
        catch (TargetInvocationException e) when (e.InnerException is AssetLoadException inner)
        {
            throw inner;
        }
    }

    private static readonly MethodInfo LoadOf = typeof(AssetStore).GetMethod(nameof(AssetStore.Load), [typeof(string)])!;

    /// <summary>Enters the traffic puzzle from the level, waits for its board, and leaves it.</summary>
    private static int CheckTrafficPuzzle(GameHost host, Contexts contexts, string? pictures)
    {
        if (TrafficPuzzleGameService.Instance is not { } service) return 0;
        Logger.Info("Entering the traffic puzzle.");
        host.InMainContext(() => service.StartCurrentLevel(contexts));
        var frames = RunUntil(host, () => service.IsRunning && contexts.trafficPuzzle.count > 0, "the traffic puzzle's board");
        frames += PlayTrafficPuzzleLevel(host, contexts);
        Picture(host, pictures, "traffic-puzzle");
        return frames + Leave(host, contexts) + BackToLevel(host, contexts);
    }

    /// <summary>
    /// Shows one template as <c>--show-template</c> does and closes it with what it opened. A template that is a part
    /// of a view (a cell, an exit effect, a button the support screen adds) has no view of its own to open as a popup:
    /// it stands alone on the game's canvas instead.
    /// </summary>
    private static int ShowTemplate(GameHost host, Contexts contexts, string template)
    {
        var game = contexts.game;
        var canvas = game.gameCanvasEntity is { hasView: true } c ? c.view.Value.gameObject.Transform : null;
        GameEntity? stub = null;
        SceneObject? part = null;
        host.InMainContext(() =>
        {
            part = Assets.Instantiate<SceneObject>(true, template, canvas);
            if (part?.GetComponent<IView>() is null) return;
            part.Destroy();
            part = null;
            stub = TemplateViewer.Show(contexts, template);
        });
        var frames = host.RunFrames(ShowFrames);
        // Closed as the player closes it, and given the time its closing takes; only what is left then goes by force.
        frames += Leave(host, contexts) + host.RunFrames(ShowFrames);
        host.InMainContext(() =>
        {
            if (part is { IsDestroyed: false }) part.Destroy();
            if (stub is { isEnabled: true, isDestroyed: false }) stub.isDestroyed = true;
            TemplateSamples.Remove(contexts, template);
        });
        return frames + host.RunFrames(2);
    }

    /// <summary>
    /// Plays the day's first arena as its tutorial shows: each car's path drawn from its start to its spot, one point a
    /// frame, until every car is parked and the arena is won.
    /// </summary>
    private static int PlayDrawArena(GameHost host, Contexts contexts)
    {
        var game = contexts.game;
        if (DrawMode.Arena(game) is not { } arena) return 0;
        var frames = 0;
        foreach (var pair in arena.Elements)
        {
            var path = pair.TutorialStroke();
            host.InMainContext(() => pair.BeginDrag(path[0], onStart: true));
            foreach (var point in path.Skip(1))
            {
                host.InMainContext(() => pair.Drag(point));
                frames += host.RunFrames(1);
            }
            host.InMainContext(() => pair.EndDrag(path[^1]));
            frames += RunUntil(host, () => pair.AtPathEnd || game.isDrawModeFail, "a draw-mode car at its path's end");
            if (game.isDrawModeFail) break;
        }
        frames += RunUntil(host, () => game.isDrawModeFail || ModalService.Instance?.HasModal<DrawGameCompletePopup>() == true, "the draw arena won");
        if (game.isDrawModeFail) Logger.Error("Self-check: a car of the draw arena crashed on its tutorial path.");
        return frames + host.RunFrames(WonFrames);
    }

    /// <summary>Plays the first traffic-puzzle level: a car placed on the free spawn tile, which makes its match.</summary>
    private static int PlayTrafficPuzzleLevel(GameHost host, Contexts contexts)
    {
        var meta = contexts.trafficPuzzleMeta;
        var frames = RunUntil(host, () => meta.hasTrafficPuzzlePlaceCarBlockers && meta.trafficPuzzlePlaceCarBlockers.Value.Count == 0, "the traffic puzzle's board at rest");
        var board = contexts.trafficPuzzle;
        var spawn = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .FirstOrDefault(t => t.trafficPuzzleTileType.Value == TileType.Spawn && board.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        if (spawn is null || !host.InMainContext(() => TileView.TryPlace(contexts, spawn)))
        {
            Logger.Error("Self-check: no car could be placed on the traffic puzzle's spawn tile.");
            return frames;
        }
        frames += RunUntil(host, () => ModalService.Instance?.HasModal<TrafficPuzzleLevelCompletePopup>() == true, "the traffic-puzzle level won");
        return frames + host.RunFrames(WonFrames);
    }

    private static void Picture(GameHost host, string? pictures, string place)
    {
        if (pictures is null) return;
        var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(pictures))!, Path.GetFileNameWithoutExtension(pictures) + "-" + place + ".png");
        if (host.Backend.TakeScreenshot(path)) Terminal.Info($"Picture of {place} written to {path}.");
    }

    /// <summary>Lets what was opened show and its loading overlay go.</summary>
    private static int Settle(GameHost host, Contexts contexts) =>
        host.RunFrames(ShowFrames) + RunUntil(host, () => !contexts.app.isAsyncLoading, "the loading overlay gone");

    /// <summary>Leaves whatever is open as its own close would: the modes, the hunt's town, every popup and screen.</summary>
    private static int Leave(GameHost host, Contexts contexts)
    {
        host.InMainContext(() => LeaveNow(contexts));
        var game = contexts.game;
        return host.RunFrames(2) + RunUntil(host, () => !contexts.app.isAsyncLoading && !game.hasDrawMode
            && TrafficPuzzleGameService.Instance is not { IsRunning: true }, "the place left");
    }

    private static void LeaveNow(Contexts contexts)
    {
        var game = contexts.game;
        if (game.hasDrawMode) game.isExitDrawMode = true;
        if (TrafficPuzzleGameService.Instance is { IsRunning: true } service) service.ExitToMainLevels();
        if (game.isScavengerHuntOpened) ScavengerHunt.Views.CloseButton.Close(contexts);
        ModalService.Instance?.CloseAllPopups();
        ModalService.Instance?.CloseAllScreens();
    }

    /// <summary>Starts the main level again once a template or place has cleared the lot.</summary>
    internal static int BackToLevel(GameHost host, Contexts contexts)
    {
        host.InMainContext(() =>
        {
            ModalService.Instance?.CloseAllPopups();
            ModalService.Instance?.CloseAllScreens();
            LevelService.StartCurrentLevel();
        });
        return RunUntil(host, () => contexts.game.hasCurrentLevel && !contexts.app.isAsyncLoading, "the level back") + host.RunFrames(ShowFrames);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; after too many, logs an error under <paramref name="run"/>'s name that names <paramref name="what"/>.</summary>
    internal static int RunUntil(GameHost host, Func<bool> done, string what, string run = "Self-check")
    {
        var frames = 0;
        while (!done())
        {
            if (frames == WaitFrames)
            {
                Logger.Error($"{run}: waited {frames} frames for {what}.");
                return frames;
            }
            if (!host.RunFrame()) return frames;
            frames++;
        }
        return frames;
    }
}
