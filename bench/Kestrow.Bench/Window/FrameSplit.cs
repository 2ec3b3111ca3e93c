using Kestrow.Bench.Level;
using System.Diagnostics;
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Platform.World;

namespace Kestrow.Bench.Window;

/// <summary>
/// The host frame cut at its stages by hooks of the bench's own (before and after the engine's hooks of each stage),
/// with the main thread's CPU time, the garbage collections and the methods the main thread compiled in the frame: what the frame
/// outside the renderer's phases spends, for the frames the caller picks (the entering case's starts).
/// </summary>
public sealed class FrameSplit : IDisposable
{
    /// <summary>The frame's segments, each from the mark before it to its own.</summary>
    private static readonly string[] Segments =
    [
        "input, clock, scene loading", "early hooks and UI events", "components (the game's systems)", "routines and tweens",
        "contacts and cameras", "UI layout", "late hooks after the layout", "render", "hooks before the present", "present",
    ];

    private readonly List<IDisposable> _hooks = new();
    private readonly long[] _marks = new long[Segments.Length + 1];
    private readonly Dictionary<string, List<double[]>> _frames = new();
    private readonly Dictionary<string, List<(double Cpu, int Gen0, int Gen1, int Gen2, long Jitted, double JitMs)>> _extras = new();
    private bool _measuring;
    private (long Cpu, int Gen0, int Gen1, int Gen2, long Jitted, TimeSpan Jit) _before;

    public FrameSplit(GameHost host)
    {
        Hook(host, FrameStage.EarlyUpdate, int.MinValue + 1, 1);
        Hook(host, FrameStage.InputDispatch, int.MaxValue - 1, 2);
        Hook(host, FrameStage.Update, int.MinValue + 1, 3);
        Hook(host, FrameStage.Late, int.MinValue + 1, 4);
        Hook(host, FrameStage.Late, (WorldModule.CameraUpdateOrder + UiModule.LayoutOrder) / 2, 5);
        Hook(host, FrameStage.Late, UiModule.LayoutOrder + 1, 6);
        Hook(host, FrameStage.Late, int.MaxValue - 1, 7);
        Hook(host, FrameStage.BeforePresent, int.MinValue + 1, 8);
        Hook(host, FrameStage.BeforePresent, int.MaxValue - 1, 9);
    }

    private void Hook(GameHost host, FrameStage stage, int order, int mark) =>
        _hooks.Add(host.Hooks.Register(stage, order, $"bench mark {mark}", _ =>
        {
            if (_measuring) _marks[mark] = Stopwatch.GetTimestamp();
        }));

    public void Begin()
    {
        _measuring = true;
        _before = (ThreadCpu.Nanoseconds(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompilationTime(currentThread: true));
        _marks[0] = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame begun by <see cref="Begin"/>, kept among the frames of <paramref name="kind"/>; none keeps it.</summary>
    public void End(string? kind)
    {
        _marks[^1] = Stopwatch.GetTimestamp();
        _measuring = false;
        if (kind is null) return;
        var segments = new double[Segments.Length];
        for (var i = 0; i < segments.Length; i++) segments[i] = Stopwatch.GetElapsedTime(_marks[i], _marks[i + 1]).TotalMilliseconds;
        Kept(_frames, kind).Add(segments);
        Kept(_extras, kind).Add(((ThreadCpu.Nanoseconds() - _before.Cpu) / 1e6, GC.CollectionCount(0) - _before.Gen0, GC.CollectionCount(1) - _before.Gen1,
            GC.CollectionCount(2) - _before.Gen2, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _before.Jitted,
            (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _before.Jit).TotalMilliseconds));
    }

    private static List<T> Kept<T>(Dictionary<string, List<T>> lists, string kind)
    {
        if (!lists.TryGetValue(kind, out var list)) lists[kind] = list = new List<T>();
        return list;
    }

    /// <summary>Each kind's kept frames: their segments, median and worst, and their CPU time, collections and compiled methods.</summary>
    public void Report(TextWriter writer, string what)
    {
        foreach (var kind in _frames.Keys) Report(writer, $"{what}, {kind}", _frames[kind], _extras[kind]);
    }

    private static void Report(TextWriter writer, string what, List<double[]> frames, List<(double Cpu, int Gen0, int Gen1, int Gen2, long Jitted, double JitMs)> extras)
    {
        writer.WriteLine($"{what}, {frames.Count} frames, median (worst) ms:");
        for (var i = 0; i < Segments.Length; i++)
        {
            var values = frames.Select(f => f[i]).Order().ToArray();
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {Segments[i],-34} {values[values.Length / 2],7:F2} ({values[^1]:F2})"));
        }
        var cpu = extras.Select(e => e.Cpu).Order().ToArray();
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  main-thread CPU {cpu[cpu.Length / 2]:F2} ms (worst {cpu[^1]:F2}); collections gen0/1/2 in all: {extras.Sum(e => e.Gen0)}/{extras.Sum(e => e.Gen1)}/{extras.Sum(e => e.Gen2)}; methods compiled on the main thread: {string.Join(" ", extras.Select(e => e.Jitted))} ({extras.Sum(e => e.JitMs):F1} ms in all)"));
    }

    public void Dispose()
    {
        foreach (var hook in _hooks) hook.Dispose();
    }
}
