using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Varnix;

namespace Kestrow.Bench.Level;

/// <summary>
/// <c>systems [rest|drive|both|enter|tap] [frames, level starts for enter, taps for tap]</c>: the largest level's frame split into the host frame and the world's
/// collection, and the host frame per leaf system of the root list, at rest and while a car drives out, with each
/// system's time, bytes allocated on the main thread and runs a frame, how many leaves run a frame (idle ones sleep), the main
/// thread's CPU time a frame (steadier than the wall clock on a loaded machine) and how many mesh batches the world's
/// collection walked or repeated unwalked, the roots it walked or kept unwalked, and how often the UI was laid out whole or in part; while driving, also the frames of each drive-out that
/// allocate and the runtime's allocation samples by type. Every leaf of the execute and
/// cleanup run lists is wrapped in a meter once the level is in play; the meters themselves cost about the same for
/// every system, so the figures are for comparing systems within one run, not absolute. The profile runs in a process
/// of its own with every method optimised from its first call, as the published game runs (<see cref="MeasuredCode"/>);
/// <c>--tiered</c> (anywhere in the arguments) runs it here on the JIT's tiers, as the tables before that change were measured.
/// </summary>
public static class SystemProfile
{
    public const string Command = "systems";

    private static readonly FieldInfo ExecuteList = typeof(Systems).GetField("_executeSystems", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly FieldInfo CleanupList = typeof(Systems).GetField("_cleanupSystems", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static int Run(string[] args)
    {
        var tiered = args.Contains(MeasuredCode.TieredOption);
        args = args.Where(arg => arg != MeasuredCode.TieredOption).ToArray();
        if (!tiered && !MeasuredCode.OptimisedFromFirstCall) return MeasuredCode.RunOptimised(Command, args);
        Console.WriteLine("the game's code " + MeasuredCode.Describe(!MeasuredCode.OptimisedFromFirstCall));
        var mode = args.Length > 0 ? args[0] : "both";
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        using var app = new LargestLevelApp();
        app.StartLargestLevel();
        for (var i = 0; i < 3; i++)
        {
            var car = app.StartDriveOut();
            while (app.IsDriving(car)) app.RunFrame();
            app.StartLargestLevel();
        }

        var meters = new List<Meter>();
        var sample = new Sample();
        if (mode == "enter") return Enter(app, frames, meters);
        if (mode == "tap") return Tap(app, frames, meters);
        if (mode != "drive")
        {
            Wrap(app.Controller.AppSystems!, meters);
            var allocating = new List<string>();
            for (var i = 0; i < frames; i++) FrameNoted(app, sample, meters, i, allocating);
            Console.WriteLine("frames at rest that allocate (frame:bytes): " + string.Join(" ", allocating));
            Print("at rest", sample, meters);
            Console.WriteLine("draws at rest: " + app.PassDraws);
        }
        if (mode == "rest") return 0;
        foreach (var meter in meters) meter.Reset();
        sample = new Sample();
        using var samples = new AllocationSamples();
        while (sample.Frames < frames)
        {
            app.StartLargestLevel();
            var car = app.StartDriveOut();
            Wrap(app.Controller.AppSystems!, meters);
            var perFrame = new List<string>();
            var driven = 0;
            for (; driven < LevelFrameBenchmarks.DriveFrames && app.IsDriving(car); driven++) FrameNoted(app, sample, meters, driven, perFrame);
            // The car is out: its exit effect plays on (the UFO lands, bursts and leaves in about four seconds).
            var tail = new List<string>();
            for (var i = 0; i < TailFrames; i++) FrameNoted(app, sample, meters, driven + i, tail);
            Console.WriteLine("frames of this drive-out that allocate (frame:bytes): " + string.Join(" ", perFrame) + " | after the car is out: " + string.Join(" ", tail));
        }
        Print("driving", sample, meters);
        lock (samples.ByType)
            foreach (var (type, count) in samples.ByType.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"  sampled {count,4} x {type}");
        return 0;
    }

    /// <summary>
    /// The largest level started again and again, each start measured from the request through the next
    /// <see cref="EnterFrames"/> frames: the bytes of each start, per system, and the allocation samples by type.
    /// </summary>
    private static int Enter(LargestLevelApp app, int starts, List<Meter> meters)
    {
        var sample = new Sample();
        using var samples = new AllocationSamples();
        var perStart = new List<long>();
        var frameCpu = new long[starts, EnterFrames];
        var frameBytes = new long[starts, EnterFrames];
        var frameCollections = new int[starts, EnterFrames];
        var frameWorldBytes = new long[starts, EnterFrames];
        var startFrame = new List<Meter>();
        var afterStart = new List<Meter>();
        for (var i = 0; i < starts; i++)
        {
            Wrap(app.Controller.AppSystems!, meters);
            var before = sample.Bytes;
            global::Kestrow.Levels.Service.Model.LevelService.StartLevel(app.LevelIndex);
            for (var f = 0; f < EnterFrames; f++)
            {
                var (cpu, bytes, world, collections) = (sample.CpuNanoseconds, sample.Bytes, sample.WorldBytes, Collections());
                // The start's first frame is measured apart, system by system: it is the one that builds the level.
                if (f == 0) Snapshot(meters, startFrame, subtract: true);
                if (f == 1) Snapshot(meters, afterStart, subtract: true);
                if (f == 0) StartFrame(sample, app);
                else sample.Frame(app);
                if (f == 0) Snapshot(meters, startFrame, subtract: false);
                if (f == EnterFrames - 1) Snapshot(meters, afterStart, subtract: false);
                (frameCpu[i, f], frameBytes[i, f]) = (sample.CpuNanoseconds - cpu, sample.Bytes - bytes);
                (frameWorldBytes[i, f], frameCollections[i, f]) = (sample.WorldBytes - world, Collections() - collections);
            }
            perStart.Add(sample.Bytes - before);
        }
        Console.WriteLine("bytes of each start: " + string.Join(" ", perStart));
        PrintStartFrames(frameCpu, frameBytes, starts);
        PrintAllocatingAfterStart(frameBytes, frameWorldBytes, frameCollections, starts);
        Console.WriteLine($"-- the start's first frame by system (the mean of {starts} starts):");
        foreach (var meter in startFrame.Where(m => m.Calls > 0).OrderByDescending(m => m.Ticks).Take(25))
            Console.WriteLine($"{Us(meter.Ticks, starts),9:F1} us {meter.Bytes / (double)starts,8:F0} B  {meter.Phase} {meter.Name}");
        Console.WriteLine("-- the frames after it, the systems that allocate (bytes a start):");
        foreach (var meter in afterStart.Where(m => m.Bytes > 0).OrderByDescending(m => m.Bytes).Take(15))
            Console.WriteLine($"{meter.Bytes / (double)starts,8:F0} B  {meter.Phase} {meter.Name}");
        Print($"entering ({EnterFrames} frames a start)", sample, meters);
        lock (samples.ByType)
            foreach (var (type, count) in samples.ByType.OrderByDescending(p => p.Value).Take(40)) Console.WriteLine($"  sampled {count,4} x {type}");
        return 0;
    }

    private const int EnterFrames = 90;

    /// <summary>The start's first frame, in a method of its own so that a sampled profile tells it from the others by its stack.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void StartFrame(Sample sample, LargestLevelApp app) => sample.Frame(app);

    /// <summary>
    /// Swipes that move no car out of the lot, <paramref name="taps"/> of them measured after a first round that fills
    /// the pools: each car in id order is swiped each way on the largest level, and a car that cannot leave slides to
    /// what stops it (its shake, the struck car's rock and its driver's wave) or, its road busy, nudges and honks. Each
    /// tap is measured from the swipe through <see cref="TapFrames"/> frames, the reactions' whole length; a swipe that
    /// sends a car out ends the round (the level is started again, unmeasured).
    /// </summary>
    private static int Tap(LargestLevelApp app, int taps, List<Meter> meters)
    {
        var sample = new Sample();
        var measured = 0;
        var perTap = new List<string>();
        for (var round = 0; measured < taps; round++)
        {
            app.StartLargestLevel();
            Wrap(app.Controller.AppSystems!, meters);
            foreach (var carId in app.Game.currentLevelData.Value.CarIds.Order())
            {
                var left = false;
                foreach (var direction in Directions)
                {
                    if (app.Game.GetEntityWithCarId(carId) is not { isEnabled: true } car || car.hasDrivePath) { left = true; break; }
                    app.Game.CreateEntity().AddSwipeInput(carId, direction);
                    var frames = new List<string>();
                    var before = sample.Bytes;
                    for (var f = 0; f < TapFrames; f++)
                    {
                        if (round == 0) app.RunFrame();
                        else FrameNoted(app, sample, meters, f, frames);
                    }
                    if (app.Game.GetEntityWithCarId(carId) is { hasDrivePath: true } or { isEnabled: false } or null) { left = true; break; }
                    if (round == 0) continue;
                    perTap.Add($"car {carId} {direction}: {sample.Bytes - before} B" + (frames.Count == 0 ? "" : " (" + string.Join(" ", frames) + ")"));
                    if (++measured == taps) break;
                }
                if (left || measured == taps) break;
            }
        }
        foreach (var line in perTap) Console.WriteLine(line);
        Print($"tapping ({TapFrames} frames a tap)", sample, meters);
        return 0;
    }

    private static readonly Platform.Mathematics.Vector2Int[] Directions =
        [Platform.Mathematics.Vector2Int.up, Platform.Mathematics.Vector2Int.down, Platform.Mathematics.Vector2Int.left, Platform.Mathematics.Vector2Int.right];

    /// <summary>The frames of a tap's reactions: the slide, the shake and the wave, the emoji shown and hidden.</summary>
    private const int TapFrames = 90;

    /// <summary>Runs one sampled frame; one that allocates goes into <paramref name="allocating"/> as "frame:bytes (stages) [systems]".</summary>
    private static void FrameNoted(LargestLevelApp app, Sample sample, List<Meter> meters, int frame, List<string> allocating)
    {
        var before = sample.Bytes;
        var bySystem = meters.Select(m => m.Bytes).ToArray();
        sample.Frame(app);
        if (sample.Bytes != before) allocating.Add($"{frame}:{sample.Bytes - before}{sample.Stages.Split()}{Allocating(meters, bySystem)}");
    }

    /// <summary>" [system bytes, …]" for the systems whose bytes grew from <paramref name="before"/> (the meters' bytes then).</summary>
    private static string Allocating(List<Meter> meters, long[] before)
    {
        var parts = new List<string>();
        for (var i = 0; i < before.Length; i++)
            if (meters[i].Bytes != before[i]) parts.Add($"{meters[i].Name} {meters[i].Bytes - before[i]}");
        return parts.Count == 0 ? "" : $" [{string.Join(", ", parts)}]";
    }

    /// <summary>The frames run after each drive-out's car is out, while its exit effect plays.</summary>
    private const int TailFrames = 270;

    /// <summary>Adds (or takes away) each meter's figures so far into the meter of the same system in <paramref name="into"/>.</summary>
    private static void Snapshot(List<Meter> meters, List<Meter> into, bool subtract)
    {
        foreach (var meter in meters)
        {
            var copy = into.Find(m => ReferenceEquals(m.Inner, meter.Inner) && m.Phase == meter.Phase);
            if (copy is null) into.Add(copy = new Meter(meter.Inner, meter.Phase));
            copy.Add(meter, subtract ? -1 : 1);
        }
    }

    /// <summary>The collections of every generation so far, each counted once (a gen-1 collection is a gen-0 one too): kept per frame without allocating.</summary>
    private static int Collections() => GC.CollectionCount(0) + 1000 * GC.CollectionCount(1) + 1000000 * GC.CollectionCount(2);

    /// <summary>
    /// The frames after a start's first that allocated, as "start:frame:bytes", with the world collection's share and
    /// the collections that ran in the frame (a collection charges the thread's unused allocation rest to its count:
    /// bytes that no code of the frame allocated; see the README).
    /// </summary>
    private static void PrintAllocatingAfterStart(long[,] bytes, long[,] world, int[,] collections, int starts)
    {
        var lines = new List<string>();
        for (var i = 0; i < starts; i++)
        for (var f = 1; f < bytes.GetLength(1); f++)
        {
            if (bytes[i, f] == 0) continue;
            var gc = collections[i, f];
            var during = gc == 0 ? "no collection" : $"collections gen2 {gc / 1000000}, gen1 {gc / 1000 % 1000}, gen0 {gc % 1000}";
            lines.Add($"{i}:{f}:{bytes[i, f]} (world {world[i, f]}; {during})");
        }
        Console.WriteLine($"-- frames after a start's first that allocate ({lines.Count}): " + (lines.Count == 0 ? "none" : string.Join(", ", lines)));
        var first = Enumerable.Range(0, starts).Select(i => bytes[i, 0]).Order().ToArray();
        var median = first[starts / 2];
        var over = Enumerable.Range(0, starts).Where(i => bytes[i, 0] > median).Select(i =>
            $"{i}:{bytes[i, 0]} (world {world[i, 0]}; {(collections[i, 0] == 0 ? "no collection" : $"collections gen2 {collections[i, 0] / 1000000}, gen1 {collections[i, 0] / 1000 % 1000}, gen0 {collections[i, 0] % 1000}")})").ToList();
        Console.WriteLine($"-- start frames above the median of {median} B ({over.Count}): " + string.Join(", ", over));
    }

    /// <summary>The main thread's CPU time and bytes of the start's frames that stand out: the median over the starts per frame of the start.</summary>
    private static void PrintStartFrames(long[,] cpu, long[,] bytes, int starts)
    {
        Console.WriteLine("-- frames of a start (median over the starts): frame: CPU us, bytes (frames under 200 us and 0 B left out)");
        for (var f = 0; f < cpu.GetLength(1); f++)
        {
            var times = Enumerable.Range(0, starts).Select(i => cpu[i, f]).Order().ToArray();
            var made = Enumerable.Range(0, starts).Select(i => bytes[i, f]).Order().ToArray();
            var (time, made50) = (times[starts / 2] / 1000.0, made[starts / 2]);
            if (time < 200 && made50 == 0) continue;
            Console.WriteLine($"  {f,3}: {time,8:F0} us (worst {times[^1] / 1000.0:F0}) {made50,8} B");
        }
    }

    /// <summary>
    /// The runtime's allocation samples (one about every 100 KB) by type, while the sampled frames run: with no stack,
    /// but enough to tell which kinds of object a steady frame still makes.
    /// </summary>
    private sealed class AllocationSamples : System.Diagnostics.Tracing.EventListener
    {
        public readonly Dictionary<string, int> ByType = new();

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (!Sample.Measuring || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
            var index = e.PayloadNames!.IndexOf("TypeName");
            var name = index >= 0 ? e.Payload![index]?.ToString() ?? "?" : "?";
            lock (ByType) ByType[name] = ByType.GetValueOrDefault(name) + 1;
        }
    }

    private sealed class Sample
    {
        private readonly Stopwatch _host = new();
        private readonly Stopwatch _world = new();

        /// <summary>Whether the meters count: only in the frames sampled, not in the level restarts between drives.</summary>
        public static bool Measuring { get; private set; }

        public int Frames { get; private set; }
        public long Bytes { get; private set; }
        public long WorldBytes { get; private set; }
        public long BatchesWalked { get; private set; }
        public long BatchesRepeated { get; private set; }
        public long RootsWalked { get; private set; }
        public long RootsKept { get; private set; }
        public long UiWhole { get; private set; }
        public long UiPartial { get; private set; }
        public long HostTicks => _host.ElapsedTicks;

        /// <summary>The last frame's bytes by the stage of the host frame that made them.</summary>
        public StageBytes Stages { get; } = new();
        public long WorldTicks => _world.ElapsedTicks;

        /// <summary>The main thread's CPU time in the frames, which a loaded machine stretches far less than the wall clock (Linux; 0 elsewhere).</summary>
        public long CpuNanoseconds { get; private set; }

        public void Frame(LargestLevelApp app)
        {
            Measuring = true;
            var cpuBefore = ThreadCpu.Nanoseconds();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ui = app.UiRuns;
            Stages.Begin(app.Host);
            _host.Start();
            app.Host.RunFrame();
            _host.Stop();
            Stages.End();
            var uiAfter = app.UiRuns;
            UiWhole += uiAfter.Whole - ui.Whole;
            UiPartial += uiAfter.Partial - ui.Partial;
            var worldBefore = GC.GetAllocatedBytesForCurrentThread();
            _world.Start();
            app.CollectWorld();
            _world.Stop();
            WorldBytes += GC.GetAllocatedBytesForCurrentThread() - worldBefore;
            BatchesWalked += app.Batches.Walked;
            BatchesRepeated += app.Batches.Repeated;
            RootsWalked += app.Roots.Walked;
            RootsKept += app.Roots.Kept;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            CpuNanoseconds += ThreadCpu.Nanoseconds() - cpuBefore;
            Measuring = false;
            Frames++;
        }
    }

    /// <summary>
    /// The bytes of one host frame split at marks hooked into its stages: before the bootstrap's update (input, time,
    /// continuations, scene loading, the UI's events), the update (the systems and the scene components), the tweens
    /// (and the update hooks), the late hooks (the UI's layout) and the rest (render and present).
    /// </summary>
    public sealed class StageBytes
    {
        private static readonly string[] Names = ["before", "update", "tweens", "late", "render"];
        private readonly long[] _marks = new long[Names.Length + 1];
        private readonly long[] _times = new long[Names.Length + 1];
        private readonly long[] _ticks = new long[Names.Length];
        // The marks are hooked once into a host, and count for the sample whose frame runs.
        private static GameHostMarks? _hooked;

        public void Begin(Platform.Core.GameHost host)
        {
            if (_hooked?.Host != host) _hooked = new GameHostMarks(host);
            _hooked.Into = this;
            Array.Clear(_marks);
            Array.Clear(_times);
            Mark(0);
        }

        public void End()
        {
            Mark(_marks.Length - 1);
            for (var i = 0; i < _ticks.Length; i++)
                if (_times[i] != 0 && _times[i + 1] != 0) _ticks[i] += _times[i + 1] - _times[i];
        }

        internal void Mark(int index) => (_marks[index], _times[index]) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

        /// <summary>The wall clock of each stage over <paramref name="frames"/> frames, a frame.</summary>
        public string Times(int frames) => string.Join(", ", Names.Select((name, i) => $"{name} {Us(_ticks[i], frames):F1} us"));

        /// <summary>" (stage bytes, …)" for the stages that allocated in the last frame.</summary>
        public string Split()
        {
            var parts = new List<string>();
            for (var i = 0; i < Names.Length; i++)
            {
                var bytes = _marks[i + 1] - _marks[i];
                if (bytes != 0 && _marks[i + 1] != 0 && _marks[i] != 0) parts.Add($"{Names[i]} {bytes}");
            }
            return parts.Count == 0 ? "" : $" ({string.Join(", ", parts)})";
        }

        private sealed class GameHostMarks
        {
            public GameHostMarks(Platform.Core.GameHost host)
            {
                Host = host;
                host.Hooks.Register(Platform.Core.FrameStage.InputDispatch, int.MaxValue, "bench: before the update", _ => Into?.Mark(1));
                host.Hooks.Register(Platform.Core.FrameStage.Update, int.MinValue, "bench: after the update", _ => Into?.Mark(2));
                host.Hooks.Register(Platform.Core.FrameStage.Late, int.MinValue, "bench: after the tweens", _ => Into?.Mark(3));
                host.Hooks.Register(Platform.Core.FrameStage.Late, int.MaxValue, "bench: after the late hooks", _ => Into?.Mark(4));
            }

            public Platform.Core.GameHost Host { get; }

            public StageBytes? Into { get; set; }
        }
    }

    private static void Print(string title, Sample sample, List<Meter> meters)
    {
        var runs = sample.Frames;
        Console.WriteLine($"-- {title}: main-thread CPU {sample.CpuNanoseconds / 1000.0 / runs:F1} us a frame (host and world collection); the host frame by stage: {sample.Stages.Times(runs)}");
        var inSystems = meters.Sum(m => m.Ticks);
        Console.WriteLine($"== {title}: {runs} frames, host frame {Us(sample.HostTicks, runs):F1} us (leaf systems {Us(inSystems, runs):F1} us, {meters.Sum(m => m.Calls) / (double)runs:F0} of {meters.Count} run a frame, the others sleep), world collection {Us(sample.WorldTicks, runs):F1} us and {sample.WorldBytes / (double)runs:F0} B (mesh batches walked {sample.BatchesWalked / (double)runs:F1}, repeated unwalked {sample.BatchesRepeated / (double)runs:F1}; roots walked {sample.RootsWalked / (double)runs:F1}, kept unwalked {sample.RootsKept / (double)runs:F1}), UI laid out whole {sample.UiWhole / (double)runs:F2} and in part {sample.UiPartial / (double)runs:F2} a frame, {sample.Bytes / (double)runs:F0} B/frame");
        foreach (var meter in meters.Where(m => m.Calls > 0).OrderByDescending(m => m.Ticks).Take(80))
            Console.WriteLine($"{Us(meter.Ticks, runs),9:F2} us {meter.Bytes / (double)runs,8:F0} B {meter.Calls / (double)runs,6:F3} runs  {meter.Phase} {meter.Name}");
        foreach (var meter in meters.Where(m => m.Bytes > 0).OrderByDescending(m => m.Bytes).Take(10))
            Console.WriteLine($"  allocates {meter.Bytes / (double)runs,8:F0} B/frame  {meter.Phase} {meter.Name}");
    }

    private static double Us(long ticks, int frames) => ticks * 1e6 / Stopwatch.Frequency / frames;

    private static void Wrap(Systems folder, List<Meter> meters)
    {
        var execute = (List<IExecuteSystem>)ExecuteList.GetValue(folder)!;
        for (var i = 0; i < execute.Count; i++)
        {
            if (execute[i] is Systems sub) Wrap(sub, meters);
            else if (execute[i] is not Meter) execute[i] = Find(meters, execute[i], "E");
        }
        var cleanup = (List<ICleanupSystem>)CleanupList.GetValue(folder)!;
        for (var i = 0; i < cleanup.Count; i++)
        {
            if (cleanup[i] is Systems sub) { if (!execute.Contains(sub)) Wrap(sub, meters); }
            else if (cleanup[i] is not Meter) cleanup[i] = Find(meters, cleanup[i], "C");
        }
    }

    private static Meter Find(List<Meter> meters, ISystem system, string phase)
    {
        foreach (var meter in meters) if (ReferenceEquals(meter.Inner, system) && meter.Phase == phase) return meter;
        var created = new Meter(system, phase);
        meters.Add(created);
        return created;
    }

    private sealed class Meter(ISystem inner, string phase) : IExecuteSystem, ICleanupSystem
    {
        public ISystem Inner { get; } = inner;
        public string Phase { get; } = phase;
        public string Name { get; } = inner.GetType().Name;
        public long Ticks { get; private set; }
        public long Bytes { get; private set; }
        public long WorldBytes { get; private set; }
        public long Calls { get; private set; }

        public void Reset() => (Ticks, Bytes, Calls) = (0, 0, 0);

        public void Add(Meter other, int sign) =>
            (Ticks, Bytes, Calls) = (Ticks + sign * other.Ticks, Bytes + sign * other.Bytes, Calls + sign * other.Calls);

        public void Execute()
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            ((IExecuteSystem)Inner).Execute();
            Count(bytes, start);
        }

        public void Cleanup()
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            ((ICleanupSystem)Inner).Cleanup();
            Count(bytes, start);
        }

        private void Count(long bytes, long start)
        {
            if (!Sample.Measuring) return;
            Ticks += Stopwatch.GetTimestamp() - start;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Calls++;
        }
    }
}
