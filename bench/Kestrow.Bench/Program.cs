/*
 * Matches the first argument exactly against the custom benchmarks' command words and hands the
 * matching one the remaining arguments, its result becoming the exit code.
 */
using BenchmarkDotNet.Running;
using Kestrow.Bench.Window;

namespace Kestrow.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WindowBenchmark.Command) return WindowBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == WindowBenchmark.CaseCommand) return WindowBenchmark.RunCase(args[1..]);
        if (args.Length > 0 && args[0] == Level.SystemProfile.Command) return Level.SystemProfile.Run(args[1..]);
        if (args.Length > 0 && args[0] == App.StartupStepsBenchmark.Command) return App.StartupStepsBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == VarnixBenchmarks.PairedRun.Command) return VarnixBenchmarks.PairedRun.Run(args[1..]);
        if (args.Length > 0 && args[0] == LongPlay.LongPlayBenchmark.Command) return LongPlay.LongPlayBenchmark.Run(args[1..]);
        // Reached with no arguments or an unmatched first word; the switcher gets the arguments
        // whole, and the exit code is 0 whatever it reports.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
