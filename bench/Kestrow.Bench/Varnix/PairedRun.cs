using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;

namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>
/// Two builds of one framework benchmark in one process, batch for batch in turns, so a busy machine slows both
/// alike: each build's benchmark assembly and framework are loaded from their own output folder, set up once, and
/// run in batches of about 10 ms, the order flipped every round. Shows each one's minimum and median per operation,
/// its bytes per operation over a separate run, and the median of the per-round ratios (second to first). Given the
/// same folder twice and a peer method, the first side runs the peer instead: its ratio is to the peer. Both are set up
/// before one full compacting collection, so the objects of both lie as they will stay.
/// <code>dotnet run -c Release --project bench/Kestrow.Bench -- varnix-paired FIRST_DIR SECOND_DIR CLASS METHOD [--slots N] [--rounds 300] [--first-method PEER]</code>
/// </summary>
public static class PairedRun
{
    public const string Command = "varnix-paired";

    public static int Run(string[] args)
    {
        var positional = new List<string>();
        var rounds = 300;
        int? slots = null;
        string? firstMethod = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var r) && r > 3:
                    rounds = r;
                    i++;
                    break;
                case "--slots" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var s):
                    slots = s;
                    i++;
                    break;
                case "--first-method" when i + 1 < args.Length:
                    firstMethod = args[++i];
                    break;
                default:
                    positional.Add(args[i]);
                    break;
            }
        }
        if (positional.Count != 4)
        {
            Console.Error.WriteLine("usage: " + Command + " FIRST_DIR SECOND_DIR CLASS METHOD [--slots N] [--rounds N] [--first-method PEER]");
            return 2;
        }
        var (firstDir, secondDir, className, method) = (positional[0], positional[1], positional[2], positional[3]);
        var sides = new[]
        {
            new Side(Load(firstDir, className, firstMethod ?? method, slots), Loop<FirstSide>),
            new Side(Load(secondDir, className, method, slots), Loop<SecondSide>),
        };
        // Both sides' objects settled by one full compacting collection, which keeps their order: otherwise the side set
        // up first may be moved by collections during the other's set-up and the second not, and a walk over many
        // entities measures where they happen to lie.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);

        // A first call compiles the whole path and can take longer than a batch: the batch is sized after a warm-up.
        foreach (var side in sides) Time(side, 1000);
        var batch = 1L;
        while (Time(sides[0], batch) < 10_000_000) batch *= 2;
        for (var i = 0; i < 30; i++)
        {
            foreach (var side in sides) Time(side, batch);
        }
        var bytes = sides.Select(side => BytesPerOperation(side.Action, batch * 20)).ToArray();
        var times = new[] { new double[rounds], new double[rounds] };
        for (var round = 0; round < rounds; round++)
        {
            for (var k = 0; k < 2; k++)
            {
                var which = round % 2 == 0 ? k : 1 - k;
                times[which][round] = Time(sides[which], batch) / batch;
            }
        }
        var ratios = Enumerable.Range(0, rounds).Select(i => times[1][i] / times[0][i]).Order().ToArray();
        var sorted = times.Select(t => t.Order().ToArray()).ToArray();
        string Side(int i) => $"min {Format(sorted[i][0])} median {Format(sorted[i][rounds / 2])} {bytes[i]:F3} B/op";
        Console.WriteLine($"{method}{(slots is { } n ? $"[{n}]" : "")}: first {Side(0)} | second {Side(1)} | second/first "
                          + $"{ratios[rounds / 2]:F3} (quartiles {ratios[rounds / 4]:F3}–{ratios[3 * rounds / 4]:F3})");
        return 0;
    }

    private static string Format(double ns) =>
        ns >= 10_000 ? (ns / 1000).ToString("F1", CultureInfo.InvariantCulture) + " µs" : ns.ToString("F1", CultureInfo.InvariantCulture) + " ns";

    private static double Time(Side side, long count) => side.Loop(side.Action, count);

    /// <summary>
    /// One build's benchmark call and its own timing loop. The loop is a separate compiled method for each side (a
    /// generic over a struct is compiled once per type), so the runtime's profile of each loop sees one call target:
    /// with one loop for both, its guess of the likelier target inlined one side's call into the loop and not the
    /// other's, and a process's ratio leaned by a few per cent one way or the other from that alone.
    /// </summary>
    private sealed record Side(Action Action, Func<Action, long, double> Loop);

    private struct FirstSide;

    private struct SecondSide;

    private static double Loop<TSide>(Action action, long count) where TSide : struct
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0L; i < count; i++) action();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds;
    }

    private static double BytesPerOperation(Action action, long count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0L; i < count; i++) action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / count;
    }

    /// <summary>The benchmark class of one build, set up, its method as a call.</summary>
    private static Action Load(string folder, string className, string method, int? slots)
    {
        var context = new BuildContext(Path.GetFullPath(folder));
        var assembly = context.LoadFromAssemblyPath(Path.Combine(context.Folder, "Kestrow.Bench.dll"));
        var type = assembly.GetType(typeof(PairedRun).Namespace + "." + className, throwOnError: true)!;
        var instance = Activator.CreateInstance(type)!;
        if (slots is { } n) type.GetProperty("Slots")!.SetValue(instance, n);
        type.GetMethod("Setup")!.Invoke(instance, null);
        var info = type.GetMethod(method) ?? throw new ArgumentException(className + " has no method " + method);
        if (info.ReturnType == typeof(void)) return info.CreateDelegate<Action>(instance);
        var function = info.CreateDelegate<Func<int>>(instance);
        return () => function();
    }

    /// <summary>The benchmarks and the framework of one build; everything else is shared with this process.</summary>
    private sealed class BuildContext(string folder) : AssemblyLoadContext
    {
        public string Folder { get; } = folder;

        protected override Assembly? Load(AssemblyName name) =>
            name.Name is "Varnix" or "Kestrow.Bench" ? LoadFromAssemblyPath(Path.Combine(Folder, name.Name + ".dll")) : null;
    }
}
