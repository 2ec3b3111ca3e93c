using Kestrow.Bench.Level;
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
    public const string LargestLevel = "largest";

    /// <summary>
    /// The largest level while a car drives out, so the world changes in every frame and is drawn anew (the still lot
    /// of <see cref="LargestLevel"/> is mostly its kept picture copied again); the level starts afresh between cars.
    /// </summary>
    public const string LargestLevelDriving = "largest-driving";

    public static readonly string[] All = [Baseline, BareBaseline, FirstLevel, LargestLevel, LargestLevelDriving];

    /// <summary>Runs <paramref name="name"/>, optionally writes a screenshot of its last frame, and returns its frames.</summary>
    public static FrameSamples Run(string name, int warmUpFrames, int frames, bool? msaa, bool phases, string? screenshot)
    {
        if (name is Baseline or BareBaseline) return CubeBaseline.Run(name == Baseline, warmUpFrames, frames);
        if (name is not (FirstLevel or LargestLevel or LargestLevelDriving)) throw new ArgumentException($"No window case '{name}'.", nameof(name));

        var options = new RaylibBackendOptions { Width = Width, Height = Height, AssetsRoot = RepositoryFolders.Assets(), Antialiasing = msaa, MeasurePhases = phases };
        using var backend = new RaylibBackend(options);
        using var app = new LargestLevelApp(backend);
        if (name == FirstLevel) for (var i = 0; i < 60; i++) app.RunFrame();
        else app.StartLargestLevel();
        app.Host.TargetFrameRate = 0;

        var driving = -1;
        void KeepACarDriving()
        {
            if (name != LargestLevelDriving || (driving >= 0 && app.IsDriving(driving))) return;
            app.StartLargestLevel();
            driving = app.StartDriveOut();
        }
        for (var i = 0; i < warmUpFrames; i++)
        {
            KeepACarDriving();
            app.RunFrame();
        }
        var samples = new FrameSamples(frames);
        for (var i = 0; i < frames; i++)
        {
            KeepACarDriving();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            app.RunFrame();
            samples.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated, backend.WorldDrawCalls, backend.WorldTriangles, phases ? backend.LastPhases : null);
        }
        if (screenshot is not null && !backend.TakeScreenshot(screenshot)) Console.Error.WriteLine($"No screenshot written to {screenshot}.");
        return samples;
    }
}
