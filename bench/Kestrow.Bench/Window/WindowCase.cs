using System.Numerics;
using Kestrow.Bench.Level;
using Kestrow.Levels.Service.Model;
using Platform.Mathematics;
using Platform.Raylib;

namespace Kestrow.Bench.Window;

/// <summary>One case of the window benchmark, run in a process of its own (a process opens one window).</summary>
public static class WindowCase
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The 60 cubes with 4× MSAA, as the game's window had it: the yardstick of the ratios.</summary>
    public const string Baseline = "baseline";

    /// <summary>The 60 cubes with Raylib's default flags (no MSAA).</summary>
    public const string BareBaseline = "baseline-nomsaa";
    public const string FirstLevel = "level1";

    /// <summary>Level 1 while a car drives out; the level starts afresh between cars.</summary>
    public const string FirstLevelDriving = "level1-driving";
    public const string LargestLevel = "largest";

    /// <summary>
    /// The largest level while a car drives out, so the world changes in every frame and is drawn anew (the still lot
    /// of <see cref="LargestLevel"/> is mostly its kept picture copied again); the level starts afresh between cars.
    /// </summary>
    public const string LargestLevelDriving = "largest-driving";

    /// <summary>The largest level's first <see cref="EnteringFrames"/> frames, the level started again and again.</summary>
    public const string LargestLevelEntering = "largest-entering";

    /// <summary>A game case's name with this after it is its frames' draw lists replayed by a bare loop (<see cref="DrawListReplay"/>).</summary>
    public const string ReplaySuffix = "-replay";

    private const int EnteringFrames = 90;

    /// <summary>Whether the entering case starts the level again before frame <paramref name="frame"/> (counted from the first warm-up frame).</summary>
    public static bool IsEnteringStart(int frame) => frame % EnteringFrames == 0;

    private static readonly string[] GameCases = [FirstLevel, FirstLevelDriving, LargestLevel, LargestLevelDriving, LargestLevelEntering];

    public static readonly string[] All = [Baseline, BareBaseline, .. GameCases, .. GameCases.Select(name => name + ReplaySuffix)];

    /// <summary>The game case a replay case replays; none for any other case.</summary>
    public static string? Replayed(string name) =>
        name.EndsWith(ReplaySuffix, StringComparison.Ordinal) ? name[..^ReplaySuffix.Length] : null;

    public static bool TakesScreenshot(string name) => name is FirstLevel or LargestLevel or LargestLevelDriving or FirstLevelDriving;

    /// <summary>Runs <paramref name="name"/>, optionally writes a screenshot of its last frame, and returns its frames.</summary>
    public static FrameSamples Run(string name, int warmUpFrames, int frames, bool? msaa, bool phases, string? screenshot)
    {
        if (name is Baseline or BareBaseline) return CubeBaseline.Run(name == Baseline, warmUpFrames, frames);
        if (Replayed(name) is { } replayed && GameCases.Contains(replayed))
        {
            var replay = new DrawListReplay(RepositoryFolders.Assets());
            RunGame(replayed, warmUpFrames, 240, msaa, phases: false, screenshot: null, replay);
            // What the game left for collection goes before the replay's window opens, not in its measured frames.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return replay.Run(msaa ?? false, warmUpFrames, frames);
        }
        if (!GameCases.Contains(name)) throw new ArgumentException($"No window case '{name}'.", nameof(name));
        return RunGame(name, warmUpFrames, frames, msaa, phases, screenshot, null);
    }

    private static FrameSamples RunGame(string name, int warmUpFrames, int frames, bool? msaa, bool phases, string? screenshot, DrawListReplay? recording)
    {
        var options = new RaylibBackendOptions { Width = Width, Height = Height, AssetsRoot = RepositoryFolders.Assets(), Antialiasing = msaa, MeasurePhases = phases };
        using var backend = new RaylibBackend(options);
        using var app = new LargestLevelApp(backend);
        var largest = name is LargestLevel or LargestLevelDriving or LargestLevelEntering;
        var driving = name is FirstLevelDriving or LargestLevelDriving;
        if (!largest) for (var i = 0; i < 60; i++) app.RunFrame();
        else app.StartLargestLevel();
        var firstLevel = LevelService.CurrentLevel;
        app.Host.TargetFrameRate = 0;

        var car = -1;
        var entered = 0;
        void PrepareFrame()
        {
            if (name == LargestLevelEntering && IsEnteringStart(entered++))
            {
                LevelService.StartLevel(app.LevelIndex);
                return;
            }
            if (!driving || (car >= 0 && app.IsDriving(car))) return;
            if (largest) app.StartLargestLevel();
            else Restart(app, firstLevel);
            car = StartDriveOut(app, largest, firstLevel);
        }
        for (var i = 0; i < warmUpFrames; i++)
        {
            PrepareFrame();
            app.RunFrame();
        }
        var samples = new FrameSamples(frames);
        var size = new Vector2(Width, Height);
        var layerBefore = backend.StillLayerDraws;
        var unshownBefore = backend.UnshownFrames;
        var heldBefore = backend.HeldFrames;
        var shownPixels = new List<int>(frames);
        // The world's pixels drawn again, and of them those drawn multisampled (with MSAA).
        long drawnPixels = 0, multisampledPixels = 0;
        // With the phases, the entering case's start frames and the two frames after them are also cut at the host's stages.
        using var split = phases && name == LargestLevelEntering ? new FrameSplit(app.Host) : null;
        for (var i = 0; i < frames; i++)
        {
            var kind = IsEnteringStart(entered) ? "the start frames" : IsEnteringStart(entered - 1) ? "the frames after them"
                : IsEnteringStart(entered - 2) ? "the second frames after them" : null;
            PrepareFrame();
            split?.Begin();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var unshown = backend.UnshownFrames;
            app.RunFrame();
            split?.End(kind);
            samples.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated, backend.WorldDrawCalls, backend.WorldTriangles, phases ? backend.LastPhases : null,
                backend.LastUiCounts);
            if (backend.UnshownFrames == unshown) shownPixels.Add(backend.PixelsShown);
            // By index: enumerating the read-only list would box its enumerator in every frame.
            for (var a = 0; a < backend.DrawnAreas.Count; a++) drawnPixels += (long)backend.DrawnAreas[a].Width * (long)backend.DrawnAreas[a].Height;
            multisampledPixels += backend.MultisampledPixels;
            recording?.Record(backend.LastWorld, backend.LastUi, size, options.ClearColor);
        }
        split?.Report(Console.Error, $"{name}: cut at the host's stages");
        var layer = backend.StillLayerDraws;
        shownPixels.Sort();
        var medianShown = shownPixels.Count > 0 ? shownPixels[shownPixels.Count / 2] : 0;
        Console.Error.WriteLine($"{name}: the still layer drawn whole {layer.Whole - layerBefore.Whole} times and mended {layer.Repaired - layerBefore.Repaired} times, the unchanged picture left unshown {backend.UnshownFrames - unshownBefore} times and a picture held {backend.HeldFrames - heldBefore} times (at the game's request, and to ready the frame after) in {frames} frames, a shown frame showing {medianShown} pixels (median; {(backend.ShowsChangedAreas ? "changed areas" : "buffer swaps")}), {multisampledPixels / frames} of the {drawnPixels / frames} pixels drawn a frame drawn multisampled (means)");
        if (screenshot is not null && !backend.TakeScreenshot(screenshot)) Console.Error.WriteLine($"No screenshot written to {screenshot}.");
        return samples;
    }

    /// <summary>Starts level <paramref name="level"/> afresh and lets it settle.</summary>
    private static void Restart(LargestLevelApp app, int level)
    {
        LevelService.StartLevel(level);
        for (var i = 0; i < 120; i++) app.RunFrame();
    }

    /// <summary>Swipes the first car that leaves the lot (the level started again after each try that did not); its id.</summary>
    private static int StartDriveOut(LargestLevelApp app, bool largest, int level)
    {
        if (largest) return app.StartDriveOut();
        Vector2Int[] directions = [Vector2Int.up, Vector2Int.down, Vector2Int.left, Vector2Int.right];
        foreach (var carId in app.Game.currentLevelData.Value.CarIds.Order())
        {
            foreach (var direction in directions)
            {
                app.Game.CreateEntity().AddSwipeInput(carId, direction);
                app.RunFrame();
                app.RunFrame();
                if (app.Game.GetEntityWithCarId(carId) is { hasDrivePath: true }) return carId;
                Restart(app, level);
            }
        }
        throw new InvalidOperationException("No car of level 1 can drive out at the start.");
    }
}
