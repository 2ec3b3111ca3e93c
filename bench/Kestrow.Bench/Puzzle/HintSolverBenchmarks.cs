using BenchmarkDotNet.Attributes;

namespace Kestrow.Bench.Puzzle;

/// <summary>
/// The hint solver's first answer on every level of a set: asking for a hint restarts the level, so the
/// first solve always runs on the start board. One invocation solves every level of the set once.
/// </summary>
[MemoryDiagnoser]
public class HintSolverBenchmarks
{
    private PuzzleBoard[] _boards = [];

    [Params("main", "challenge", "unblock")]
    public string Set { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _boards = ShippedLevels.Load(Set).Select(level => new PuzzleBoard(level, hintMode: true)).ToArray();
        Console.WriteLine($"// {Set}: {_boards.Length} levels");
    }

    [Benchmark]
    public void StartBoardOfEveryLevel()
    {
        foreach (var board in _boards) board.SolveHint();
    }
}

/// <summary>
/// The hint solver where it works hardest: on the boards of the shipped levels' hint walks (the boards a
/// player meets by following the hints) where no car can leave at once, so that the two-level search runs.
/// Each case is one such board, most cars parked first; the set-up log names it.
/// </summary>
[MemoryDiagnoser]
public class HintSolverWorstCaseBenchmarks
{
    private PuzzleBoard _board = null!;

    [Params(1, 2, 3, 4, 5)]
    public int Rank { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var (boards, depthTwo) = HintWalk.FindDepthTwoBoards();
        if (Rank > depthTwo.Count) throw new InvalidOperationException($"Only {depthTwo.Count} hint-walk boards need the two-level search.");
        var chosen = depthTwo[Rank - 1];
        _board = HintWalk.BoardAfter(ShippedLevels.LoadAll().Single(level => level.Key == chosen.Level), chosen.Swipes);
        Console.WriteLine($"// {depthTwo.Count} of {boards} hint-walk boards need the two-level search; rank {Rank}: {chosen}, "
            + (_board.Game.hasHint ? "a hint found" : "no hint found (\"Needs higher search depth\")"));
    }

    [Benchmark]
    public void Solve() => _board.SolveHint();
}
