using System.Diagnostics;
using System.Reflection;

namespace Kestrow.Bench;

/// <summary>
/// How the processes that measure the game run its code. The published game is precompiled (ReadyToRun): most methods
/// run optimised precompiled code from their first call. On the runtime's JIT a method first runs unoptimised and is
/// compiled again, optimised, only after some 30 calls, so code that a level start meets once (most of the start's
/// path) would run unoptimised in every start a benchmark measures. Those processes therefore run with tiered
/// compilation off: each method is compiled once, optimised, at its first call, and precompiled code is used as it is.
/// With <see cref="TieredOption"/> they run on the JIT's tiers, the way the tables before this change were measured.
/// </summary>
public static class MeasuredCode
{
    /// <summary>The option of <c>window</c> and <c>systems</c> that runs the measured code on the JIT's tiers.</summary>
    public const string TieredOption = "--tiered";

    private const string TieredCompilation = "DOTNET_TieredCompilation";

    /// <summary>Whether this process runs every method optimised from its first call (tiered compilation off).</summary>
    public static bool OptimisedFromFirstCall => Environment.GetEnvironmentVariable(TieredCompilation) == "0";

    /// <summary>What the measured code is, for a report's heading.</summary>
    public static string Describe(bool tiered) =>
        tiered ? "on the JIT's tiers (" + TieredOption + ")" : "every method optimised from its first call (tiered compilation off)";

    /// <summary>This benchmark program again: its own executable, or the runtime with its assembly.</summary>
    public static ProcessStartInfo SelfStart()
    {
        var process = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(process);
        if (Path.GetFileNameWithoutExtension(process) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        return start;
    }

    /// <summary>
    /// This benchmark program again as a measuring process: with tiered compilation off, or with
    /// <paramref name="tiered"/> on the runtime's default tiers, whatever this process was started with.
    /// </summary>
    public static ProcessStartInfo MeasuringStart(bool tiered)
    {
        var start = SelfStart();
        if (tiered) start.Environment.Remove(TieredCompilation);
        else start.Environment[TieredCompilation] = "0";
        return start;
    }

    /// <summary>Runs this program's <paramref name="command"/> with <paramref name="args"/> again in a process with tiered compilation off; its exit code.</summary>
    public static int RunOptimised(string command, IEnumerable<string> args)
    {
        var start = MeasuringStart(tiered: false);
        start.ArgumentList.Add(command);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
