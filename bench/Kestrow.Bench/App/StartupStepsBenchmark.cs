using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Kestrow.TestSupport;

namespace Kestrow.Bench.App;

/// <summary>
/// Each step of the desktop process's start-up to its first frame with the game switched in, as the process itself
/// reports it on its "Start-up took …" log line: every run is a new process on a new data folder of a player past the
/// privacy popups, headless and in a 540 × 960 window, and the figures are the medians of all runs. Given a second
/// published folder (another build to hold this one against), the two take turns run by run and each step's median
/// ratio is shown; a folder may hold either the published assembly or an earlier build's native program
/// (<see cref="PublishedProgram"/>). Run <c>./play.sh --help</c> first, which publishes the build that <c>./play.sh</c> starts.
/// Without a display the window's runs open on a virtual display started once for all of them. With <c>--jit</c> each
/// run also has the runtime list every method it compiles, and two more rows count them (all, and the JSON reader's):
/// a figure a busy machine does not move, where the milliseconds do (the listing itself costs the runs a little). The
/// native program of an earlier build compiles nothing at run time and has neither row.
/// A window opened beside the start adds two rows: when it was open (from its backend's making) and how long the
/// frames waited for it, and between them its opening's steps where the build logs them; a build that opens it on the
/// main thread has none of them.
/// With <c>--again</c> each measured run is its data folder's second start, as a returning player's start is: the first
/// one, not measured, leaves in the folder what a start leaves there for the next.
/// <code>dotnet run -c Release --project bench/Kestrow.Bench -- startup [--runs 15] [--modes headless,window] [--jit] [--again] [PUBLISHED_DIR [BASELINE_DIR]]</code>
/// </summary>
public static partial class StartupStepsBenchmark
{
    public const string Command = "startup";

    public static int Run(string[] args)
    {
        var runs = 15;
        var jit = false;
        var again = false;
        string[] modes = ["headless", "window"];
        var folders = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var count) && count > 0:
                    runs = count;
                    i++;
                    break;
                case "--jit":
                    jit = true;
                    break;
                case "--again":
                    again = true;
                    break;
                case "--modes" when i + 1 < args.Length:
                    modes = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        Console.Error.WriteLine($"Unknown or incomplete option {args[i]}.");
                        return 2;
                    }
                    folders.Add(Path.GetFullPath(args[i]));
                    break;
            }
        }
        if (folders.Count == 0) folders.Add(PublishedProgram.DefaultFolder);
        if (folders.Count > 2 || modes.Any(m => m is not ("headless" or "window")))
        {
            Console.Error.WriteLine("Usage: startup [--runs N] [--modes headless,window] [--jit] [--again] [PUBLISHED_DIR [BASELINE_DIR]]");
            return 2;
        }
        foreach (var folder in folders)
        {
            if (!PublishedProgram.IsIn(folder))
            {
                Console.Error.WriteLine($"{folder} holds no Kestrow.Desktop program: run ./play.sh --help once, which publishes it.");
                return 2;
            }
        }

        foreach (var mode in modes)
        {
            var samples = folders.Select(_ => new List<IReadOnlyList<(string Step, double Ms)>>()).ToList();
            for (var run = 0; run < runs; run++)
            {
                for (var f = 0; f < folders.Count; f++) samples[f].Add(Launch(folders[f], mode, jit, again));
            }
            Print(again ? $"{mode}, a second start" : mode, runs, folders, samples);
        }
        return 0;
    }

    private static IReadOnlyList<(string Step, double Ms)> Launch(string folder, string mode, bool jit, bool again)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-bench-startup").FullName;
        try
        {
            var answered = AnsweredPlayer.Preferences(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc), data);
            answered.Save();
            if (again) Start(folder, mode, jit: false, data);
            return Start(folder, mode, jit, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>One run of the published program on <paramref name="data"/>; the steps of its start-up line.</summary>
    private static List<(string Step, double Ms)> Start(string folder, string mode, bool jit, string data)
    {
        var compiled = Path.Combine(data, "compiled.txt");
        var start = PublishedProgram.StartInfo(folder, ["--frames", "30", "--data-dir", data, .. mode == "headless" ? ["--headless"] : Array.Empty<string>()]);
        if (mode == "window") VirtualDisplay.On(start);
        if (jit)
        {
            start.Environment["DOTNET_JitDisasmSummary"] = "1";
            start.Environment["DOTNET_JitStdOutFile"] = compiled;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = StartupLine().Match(output);
        if (process.ExitCode != 0 || !line.Success)
            throw new InvalidOperationException($"{folder} {mode} ended with {process.ExitCode} and no start-up line:\n{output}{stderr.Result}");
        var steps = Steps(line.Groups["steps"].Value);
        steps.Add(("whole", double.Parse(line.Groups["total"].Value, CultureInfo.InvariantCulture)));
        if (line.Groups["frames"].Success) steps.Add(("frames (count)", double.Parse(line.Groups["frames"].Value, CultureInfo.InvariantCulture)));
        // A window opened beside the start says when it was open and how long the frames waited for it.
        if (WindowLine().Match(output) is { Success: true } window)
        {
            steps.Add(("window beside", double.Parse(window.Groups["opened"].Value, CultureInfo.InvariantCulture)));
            // Its opening's own steps, where the build gives them.
            if (window.Groups["steps"].Success)
                steps.AddRange(Steps(window.Groups["steps"].Value).Select(step => ($"  {step.Step}", step.Ms)));
            steps.Add(("window waited", double.Parse(window.Groups["waited"].Value, CultureInfo.InvariantCulture)));
        }
        if (jit && File.Exists(compiled))
        {
            // Every method compiled in the whole run, start-up and the frames after it until the exit.
            var methods = File.ReadAllLines(compiled).Where(l => l.Contains("JIT compiled ", StringComparison.Ordinal)).ToList();
            steps.Add(("JIT'd (count)", methods.Count));
            steps.Add(("JIT'd JSON (count)", methods.Count(l => l.Contains("System.Text.Json.", StringComparison.Ordinal))));
        }
        return steps;
    }

    /// <summary>"name ms, name ms, …" as the program's log lines list steps.</summary>
    private static List<(string Step, double Ms)> Steps(string listed) => listed.Split(", ").Select(part =>
    {
        var space = part.LastIndexOf(' ');
        return (part[..space], double.Parse(part[(space + 1)..], CultureInfo.InvariantCulture));
    }).ToList();

    private static void Print(string mode, int runs, List<string> folders, List<List<IReadOnlyList<(string Step, double Ms)>>> samples)
    {
        Console.WriteLine($"Start-up to the first game frame, {mode}, median of {runs} runs (ms){(folders.Count > 1 ? $"; A {folders[0]}, B {folders[1]}" : "")}:");
        var steps = samples.SelectMany(s => s.SelectMany(run => run.Select(step => step.Step))).Distinct().ToList();
        Console.WriteLine(folders.Count > 1 ? $"  {"step",-18} {"A",8} {"B",8} {"A/B",6}" : $"  {"step",-18} {"ms",8}");
        foreach (var step in steps)
        {
            var medians = samples.Select(s => Median(s.Select(run => run.Where(x => x.Step == step).Sum(x => x.Ms)))).ToList();
            Console.WriteLine(folders.Count > 1
                ? $"  {step,-18} {medians[0],8:0} {medians[1],8:0} {(medians[1] > 0 ? medians[0] / medians[1] : double.NaN),6:0.00}"
                : $"  {step,-18} {medians[0],8:0}");
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    [GeneratedRegex(@"The window opened (?<opened>\d+) ms after its backend was made[^(;]*(\((?<steps>[^)]*) ms\))?.*? waited (?<waited>\d+) ms for it\.")]
    private static partial Regex WindowLine();

    [GeneratedRegex(@"Start-up took (?<total>\d+) ms to the first game frame: (?<steps>.*?) ms(, in (?<frames>\d+) frames)?\.")]
    private static partial Regex StartupLine();
}
