using System.Diagnostics;
using System.Globalization;
using Kestrow.TestSupport;

namespace Kestrow.Bench.Window;

/// <summary>
/// The desktop renderer's frame in a 540 × 960 window, on level 1 and on the largest level of the main track, beside a
/// bare Raylib-cs program drawing 60 cubes in the same window size (the same Raylib-cs, the same run), and beside its
/// own frames' draw lists replayed by a bare Raylib-cs loop (<see cref="DrawListReplay"/>). Each case runs
/// in a process of its own, the cases take turns for several rounds, and each case's frames of all rounds are pooled.
/// Without a display the runner starts itself again on a virtual one (the tests' <see cref="VirtualDisplay"/>).
/// With <c>--phases</c> the game's cases also report the world, the UI and the buffer swap of their frames, each waited
/// for until the GL renderer is done (which makes the whole frame a little slower). The case processes run every method
/// optimised from its first call, as the published game does (<see cref="MeasuredCode"/>); with <c>--tiered</c> on the
/// JIT's tiers, as the tables before that change were measured.
/// With <c>--msaa both</c> each game case runs MSAA off and on by turns, and the report adds each round's on ÷ off.
/// <code>dotnet run -c Release --project bench/Kestrow.Bench -- window [--frames 1000] [--rounds 3] [--msaa on|off|both] [--phases] [--tiered] [--screenshots DIR] [--cases a,b]</code>
/// </summary>
public static class WindowBenchmark
{
    public const string Command = "window";
    public const string CaseCommand = "window-case";

    private const int WarmUpFrames = 200;

    public static int Run(string[] args)
    {
        if (!TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return RunUnderVirtualDisplay(args);

        // The two cube yardsticks always run: the ratios are taken to them.
        string[] cases = options.Cases is { } chosen ? [WindowCase.Baseline, WindowCase.BareBaseline, .. chosen.Except([WindowCase.Baseline, WindowCase.BareBaseline])] : WindowCase.All;
        // With --msaa both each game case runs MSAA off and on one right after the other in every round, the order
        // turned round by round; the cube yardsticks do not depend on the option and run once a round.
        bool?[] modes = options.BothMsaa ? [false, true] : [options.Msaa];
        var pooled = modes.ToDictionary(mode => Label(mode), _ => cases.ToDictionary(name => name, _ => new FrameSamples()));
        var pairs = cases.ToDictionary(name => name, _ => new List<(double Off, double On)>());
        for (var round = 0; round < options.Rounds; round++)
        {
            foreach (var name in cases)
            {
                var yardstick = name is WindowCase.Baseline or WindowCase.BareBaseline;
                var order = yardstick ? modes[..1] : round % 2 == 0 || modes.Length == 1 ? modes : [modes[1], modes[0]];
                var medians = new Dictionary<bool, double>();
                foreach (var mode in order)
                {
                    var shot = options.Screenshots is not null && round == options.Rounds - 1 && WindowCase.TakesScreenshot(name)
                        ? Path.Combine(options.BothMsaa ? Path.Combine(options.Screenshots, "msaa-" + Label(mode)) : options.Screenshots, name + ".png")
                        : null;
                    if (shot is not null) Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
                    var samples = RunCase(name, options with { Msaa = mode, Screenshot = shot });
                    if (samples is null) return 1;
                    // A yardstick's frames stand for every mode.
                    foreach (var pool in yardstick ? pooled.Values.ToArray() : [pooled[Label(mode)]]) pool[name].AddAll(samples);
                    if (mode is { } on) medians[on] = samples.MedianMilliseconds;
                    var label = options.BothMsaa && !yardstick ? $" MSAA {Label(mode),-3}" : "";
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round + 1}: {name,-9}{label} median {samples.MedianMilliseconds:F2} ms"));
                }
                if (options.BothMsaa && !yardstick) pairs[name].Add((medians[false], medians[true]));
            }
        }
        foreach (var mode in modes) Report(pooled[Label(mode)], options with { Msaa = mode });
        if (options.BothMsaa) ReportPairs(pairs, pooled);
        return 0;
    }

    private static string Label(bool? msaa) => msaa is null ? "default" : msaa.Value ? "on" : "off";

    /// <summary>
    /// MSAA on against off for each game case: the rounds' medians of both, and the ratio of each round's pair (the two
    /// runs one right after the other), their median and range, so a ratio is not one run's noise.
    /// </summary>
    private static void ReportPairs(Dictionary<string, List<(double Off, double On)>> pairs, Dictionary<string, Dictionary<string, FrameSamples>> pooled)
    {
        Console.WriteLine();
        Console.WriteLine("MSAA on ÷ off, each round's two runs one right after the other (the order turned round by round):");
        Console.WriteLine("| case | off median ms | on median ms | on ÷ off of all rounds' frames | on ÷ off, median of the rounds | lowest | highest | per round |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | --- |");
        foreach (var (name, rounds) in pairs)
        {
            if (rounds.Count == 0) continue;
            var ratios = rounds.Select(pair => pair.On / pair.Off).ToList();
            var sorted = ratios.Order().ToList();
            var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
            var each = string.Join(", ", ratios.Select(r => r.ToString("F2", CultureInfo.InvariantCulture)));
            double off = pooled["off"][name].MedianMilliseconds, on = pooled["on"][name].MedianMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {off:F2} | {on:F2} | {on / off:F2} | {median:F2} | {sorted[0]:F2} | {sorted[^1]:F2} | {each} |"));
        }
    }

    /// <summary>The case process: runs one case and writes its frames to standard output.</summary>
    public static int RunCase(string[] args)
    {
        if (args.Length < 1 || !TryParse(args[1..], out var options, out _))
        {
            Console.Error.WriteLine("window-case NAME [--frames N] [--msaa on|off] [--phases] [--screenshot FILE]");
            return 2;
        }
        var samples = WindowCase.Run(args[0], WarmUpFrames, options.Frames, options.Msaa, options.Phases, options.Screenshot);
        Console.Out.Flush();
        Console.WriteLine("--- frames");
        samples.Write(Console.Out);
        return 0;
    }

    private static FrameSamples? RunCase(string name, Options options)
    {
        var start = MeasuredCode.MeasuringStart(options.Tiered);
        start.ArgumentList.Add(CaseCommand);
        start.ArgumentList.Add(name);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add(options.Frames.ToString(CultureInfo.InvariantCulture));
        if (options.Msaa is { } on)
        {
            start.ArgumentList.Add("--msaa");
            start.ArgumentList.Add(on ? "on" : "off");
        }
        if (options.Phases) start.ArgumentList.Add("--phases");
        if (options.Screenshot is not null)
        {
            start.ArgumentList.Add("--screenshot");
            start.ArgumentList.Add(Path.GetFullPath(options.Screenshot));
        }
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        var marker = Array.IndexOf(output, "--- frames");
        if (process.ExitCode != 0 || marker < 0)
        {
            Console.Error.WriteLine($"The case '{name}' failed (exit code {process.ExitCode}).");
            return null;
        }
        return FrameSamples.Read(output.Skip(marker + 1));
    }

    private static int RunUnderVirtualDisplay(string[] args)
    {
        var start = MeasuredCode.SelfStart();
        start.ArgumentList.Add(Command);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (VirtualDisplay.Unavailable is { } reason)
        {
            Console.Error.WriteLine(reason);
            return 1;
        }
        using var process = Process.Start(VirtualDisplay.On(start))!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// The entering case's level-start frames (the frame that builds the level) and the two frames after them (on a
    /// software renderer the first readies the still layer in a held frame of its own and the second draws the new
    /// level; elsewhere the first draws it) apart from the others, beside the same frames replayed bare: their median,
    /// p95 and worst time and bytes, and the worst of the other frames.
    /// </summary>
    private static void ReportStarts(Dictionary<string, FrameSamples> pooled, Options options)
    {
        var names = new[] { WindowCase.LargestLevelEntering, WindowCase.LargestLevelEntering + WindowCase.ReplaySuffix }.Where(pooled.ContainsKey).ToArray();
        if (names.Length == 0) return;
        Console.WriteLine();
        Console.WriteLine("Level starts (the entering case's first frame of each start, the two frames after it, and the other frames):");
        var startPhases = new List<(string Name, FrameSamples Frames)>();
        Console.WriteLine("| case | start frames | start median ms | start p95 ms | start worst ms | start B (median) | next frame median ms | next frame p95 ms | next frame worst ms | second frame after median ms | second frame after worst ms | other frames worst ms | other frames B/frame |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var name in names)
        {
            var samples = pooled[name];
            bool Starts(int i) => WindowCase.IsEnteringStart(WarmUpFrames + i % options.Frames);
            bool Follows(int i, int frames) => WindowCase.IsEnteringStart(WarmUpFrames + i % options.Frames - frames);
            var starts = samples.Where(Starts);
            var next = samples.Where(i => Follows(i, 1));
            var second = samples.Where(i => Follows(i, 2));
            var others = samples.Where(i => !Starts(i) && !Follows(i, 1) && !Follows(i, 2));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {starts.Count} | {starts.MedianMilliseconds:F2} | {starts.P95Milliseconds:F2} | {starts.WorstMilliseconds:F2} | {starts.MedianBytes:F0} | {next.MedianMilliseconds:F2} | {next.P95Milliseconds:F2} | {next.WorstMilliseconds:F2} | {second.MedianMilliseconds:F2} | {second.WorstMilliseconds:F2} | {others.WorstMilliseconds:F2} | {others.MeanBytes:F0} |"));
            if (starts.HasPhases)
            {
                startPhases.Add((name + ", start frame", starts));
                startPhases.Add((name + ", next frame", next));
                startPhases.Add((name + ", second frame after", second));
            }
        }
        if (startPhases.Count == 0) return;
        Console.WriteLine();
        Console.WriteLine("The level-start frames and the frames after them by phase (median ms; the rest of the frame holds the game's own frame, the systems that build the level):");
        Console.WriteLine("| case | world | UI | present | rest of the frame |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var (name, frames) in startPhases)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {frames.MedianWorldMilliseconds:F2} | {frames.MedianUiMilliseconds:F2} | {frames.MedianPresentMilliseconds:F2} | {frames.MedianRestMilliseconds:F2} |"));

    }

    private static void Report(Dictionary<string, FrameSamples> pooled, Options options)
    {
        var baseline = pooled[WindowCase.Baseline].MedianMilliseconds;
        var bare = pooled[WindowCase.BareBaseline].MedianMilliseconds;
        var msaa = Label(options.Msaa);
        Console.WriteLine();
        Console.WriteLine($"{WindowCase.Width}x{WindowCase.Height} window, {options.Rounds} rounds of {options.Frames} frames per case, MSAA {msaa}, the game's code {MeasuredCode.Describe(options.Tiered)}");
        Console.WriteLine("| case | median ms | p95 ms | world draw calls | world triangles | B/frame | frames allocating | × baseline | × baseline-nomsaa | × its replay |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (name, samples) in pooled)
        {
            // The game's frame against the same draw lists replayed bare: the engine's own share of the frame.
            var replay = pooled.TryGetValue(name + WindowCase.ReplaySuffix, out var replayed)
                ? string.Create(CultureInfo.InvariantCulture, $"{samples.MedianMilliseconds / replayed.MedianMilliseconds:F2}")
                : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {samples.MedianMilliseconds:F2} | {samples.P95Milliseconds:F2} | {samples.MedianDrawCalls:F0} | {samples.MedianTriangles:F0} | {samples.MeanBytes:F0} | {samples.AllocatingShare:P1} | {samples.MedianMilliseconds / baseline:F2} | {samples.MedianMilliseconds / bare:F2} | {replay} |"));
        }
        ReportStarts(pooled, options);
        ReportUi(pooled);
        if (!options.Phases) return;
        Console.WriteLine();
        Console.WriteLine("Phases (median ms; the renderer is waited for after each, so they add up to more than an unmeasured frame; the UI's collect and compare is part of its UI):");
        Console.WriteLine("| case | world | UI | present | rest of the frame | UI collect and compare |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (name, samples) in pooled)
        {
            if (!samples.HasPhases) continue;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {samples.MedianWorldMilliseconds:F2} | {samples.MedianUiMilliseconds:F2} | {samples.MedianPresentMilliseconds:F2} | {samples.MedianRestMilliseconds:F2} | {samples.MedianUiCollectMilliseconds:F3} |"));
        }
    }

    /// <summary>The UI's counts of the game's cases, means per frame: what its painting did, whatever the timing.</summary>
    private static void ReportUi(Dictionary<string, FrameSamples> pooled)
    {
        if (!pooled.Values.Any(s => s.HasUiCounts)) return;
        Console.WriteLine();
        Console.WriteLine("UI per frame (means): primitives collected, frames painting any, primitives painted over all drawn areas, areas the UI reached and their pixels, scissor changes (each sends the batched shapes), areas an opaque UI primitive covers (no world drawn there):");
        Console.WriteLine("| case | primitives | frames painting | painted | areas | pixels | scissor changes | covered areas |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (name, samples) in pooled)
        {
            if (!samples.HasUiCounts) continue;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {samples.MeanUi(c => c.Primitives):F0} | {samples.UiPaintingShare:P0} | {samples.MeanUi(c => c.Painted):F1} | {samples.MeanUi(c => c.Areas):F2} | {samples.MeanUi(c => c.Pixels):F0} | {samples.MeanUi(c => c.ScissorChanges):F1} | {samples.MeanUi(c => c.Covered):F2} |"));
        }
    }

    /// <summary>The runner's and the case process's options (the runner's screenshot folder, the case's file).</summary>
    private sealed record Options(int Frames, int Rounds, bool? Msaa, bool BothMsaa, bool Phases, bool Tiered, string? Screenshots, string? Screenshot, string[]? Cases);

    private static bool TryParse(string[] args, out Options options, out string? error)
    {
        int frames = 1000, rounds = 3;
        bool? msaa = null;
        bool both = false, phases = false, tiered = false;
        string? screenshots = null, screenshot = null;
        string[]? cases = null;
        options = null!;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0:
                case "--rounds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out rounds) && rounds > 0:
                    i++;
                    break;
                case "--msaa" when value is "on" or "off" or "both":
                    msaa = value == "on";
                    both = value == "both";
                    i++;
                    break;
                case "--phases":
                    phases = true;
                    break;
                case MeasuredCode.TieredOption:
                    tiered = true;
                    break;
                case "--screenshots" when value is not null:
                    screenshots = value;
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    screenshot = value;
                    i++;
                    break;
                case "--cases" when value is not null && value.Split(',').All(WindowCase.All.Contains):
                    cases = value.Split(',');
                    i++;
                    break;
                default:
                    error = $"window: unknown or incomplete option '{args[i]}' (--frames N, --rounds N, --msaa on|off|both, --phases, {MeasuredCode.TieredOption}, --screenshots DIR, --cases a,b of {string.Join(", ", WindowCase.All)}).";
                    return false;
            }
        }
        options = new Options(frames, rounds, both ? null : msaa, both, phases, tiered, screenshots, screenshot, cases);
        return true;
    }
}
