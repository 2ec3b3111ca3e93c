using BenchmarkDotNet.Attributes;
using LevelAuthoring;

namespace Kestrow.Bench.Puzzle;

/// <summary>
/// The authoring tool's time per accepted level: one generator run (random drafts, each proved by the
/// shortest-solution search, then improved by hill climbing) for a plan of the shipped sets, on one thread.
/// The effort of a run depends on its random stream, so each invocation generates the plan with three seeds
/// and the figure is the mean per level.
/// </summary>
[MemoryDiagnoser]
public class LevelAuthoringBenchmarks
{
    private const int Seeds = 3;

    private readonly LevelGenerator _generator = new();
    private LevelPlan _plan = null!;

    /// <summary>The first, middle and last main-track levels, and the last (largest) challenge and unblock levels.</summary>
    [Params("main/0", "main/80", "main/159", "challenge/39", "unblock/29")]
    public string Plan { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var (set, index) = (Plan.Split('/')[0], int.Parse(Plan.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture));
        // A plan depends on its place in the set, so the set is planned at its shipped size.
        var count = ShippedLevels.Load(set).Count;
        var plans = set switch
        {
            "main" => LevelPlan.MainTrack(count),
            "challenge" => LevelPlan.Challenges(count),
            _ => LevelPlan.Unblock(count),
        };
        _plan = plans[index];
        Console.WriteLine($"// {_plan.Name}: {_plan.Width}x{_plan.Height}, {_plan.Cars} cars, difficulty {_plan.MinScore}..{_plan.TargetScore}");
    }

    [Benchmark(OperationsPerInvoke = Seeds)]
    public int GenerateAcceptedLevel()
    {
        var swipes = 0;
        for (var seed = 1; seed <= Seeds; seed++) swipes += _generator.Generate(_plan, new Random(seed)).Shortest;
        return swipes;
    }
}
