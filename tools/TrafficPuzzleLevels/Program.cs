using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzleLevels;

/// <summary>
/// Authoring tool of the traffic-puzzle levels. <c>write</c> writes the sketched levels as level assets and
/// proves each one; <c>prove</c> proves the shipped assets. A proof is a search over placements that plays the
/// level with the game's own rules, the game stream seeded as the proof says, until the level is won; the
/// winning placements are written to the proof file, which the tests replay.
/// </summary>
public static class Program
{
    public const int ProofSeed = 1;

    public static int Main(string[] args)
    {
        try
        {
            var command = args.FirstOrDefault();
            var assets = Option(args, "--assets", "assets");
            var proofs = Option(args, "--proofs", Path.Combine("tools", "TrafficPuzzleLevels", "proofs.json"));
            return command switch
            {
                "write" => Write(assets, proofs),
                "prove" => Prove(assets, proofs),
                "trace" => Trace.Run(assets, int.Parse(args[1], CultureInfo.InvariantCulture)),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is FormatException or AssetLoadException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: TrafficPuzzleLevels write|prove [--assets DIR] [--proofs FILE]");
        return 2;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : fallback;
    }

    private static int Write(string assets, string proofs)
    {
        var folder = Path.Combine(assets, "trafficpuzzle");
        Directory.CreateDirectory(folder);
        var options = new JsonSerializerOptions { WriteIndented = true, IncludeFields = true };
        for (var i = 0; i < SketchedLevel.All.Length; i++)
        {
            var level = SketchedLevel.All[i].ToLevel();
            File.WriteAllText(Path.Combine(folder, TrafficPuzzleLevelService.FormatLevelAddress(i) + ".json"), JsonSerializer.Serialize(level, options) + "\n");
        }
        Console.WriteLine($"Wrote {SketchedLevel.All.Length} levels to {folder}.");
        return Prove(assets, proofs);
    }

    private static int Prove(string assets, string proofs)
    {
        var store = new AssetStore(assets);
        Assets.Store = store;
        var config = InitializeTrafficPuzzleConfigSystem.LoadConfig();
        var results = new List<LevelProof>();
        var failed = 0;
        for (var i = 0; i < config.Levels.Length; i++)
        {
            var data = store.Load<LevelData>(config.Levels[i]);
            var clock = Stopwatch.StartNew();
            var search = new PlacementSearch(config, data, ProofSeed);
            var solution = search.Solve();
            if (solution is null)
            {
                failed++;
                Console.WriteLine($"level {i + 1,2} ({config.Levels[i]}): NOT PROVEN after {search.Nodes} positions");
                continue;
            }
            results.Add(new LevelProof(config.Levels[i], ProofSeed, solution.Select(c => new[] { c.x, c.y }).ToArray()));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {i + 1,2} ({config.Levels[i]}): won with {solution.Count} of {data.CarsToPlace} cars, {search.Nodes} positions, {clock.ElapsedMilliseconds} ms"));
        }
        File.WriteAllText(proofs, JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true }) + "\n");
        Console.WriteLine(failed == 0 ? $"All {results.Count} levels proven; proofs in {proofs}." : $"{failed} level(s) not proven.");
        return failed == 0 ? 0 : 1;
    }
}

/// <summary>One level's proof: the placements (spawn cells, in order) that win it with the game stream seeded so.</summary>
public sealed record LevelProof(string Level, int Seed, int[][] Placements);

/// <summary>
/// Depth-first search over the spawn tile of every placement, the most promising placement first (fewest goal
/// units left, then fewest cars on the board). Each position comes from replaying its placements from the start
/// on a fresh board, so the seeded random choices of the rules are those of a real play; positions already seen
/// are not searched again.
/// </summary>
public sealed class PlacementSearch(ITrafficPuzzleConfig config, LevelData data, int seed, int maxNodes = 60_000)
{
    private readonly HashSet<string> _seen = new();

    public int Nodes { get; private set; }

    public List<Vector2Int>? Solve() => Play(config, data, seed, []) is { } start ? Search([], start) : null;

    private List<Vector2Int>? Search(List<Vector2Int> path, TrafficPuzzleSimulator simulator)
    {
        if (simulator.IsWon) return path;
        if (simulator.IsLost || simulator.RemainingCars <= 0 || Nodes > maxNodes) return null;
        if (!_seen.Add(simulator.BoardKey())) return null;
        var children = new List<(int Goals, int Cars, List<Vector2Int> Path, TrafficPuzzleSimulator Board)>();
        foreach (var cell in simulator.OpenSpawnCells())
        {
            Nodes++;
            var next = new List<Vector2Int>(path) { cell };
            if (Play(config, data, seed, next) is not { } child) continue;
            if (child.IsWon) return next;
            children.Add((GoalsLeft(child), child.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count, next, child));
        }
        foreach (var child in children.OrderBy(c => c.Goals).ThenBy(c => c.Cars))
        {
            if (Search(child.Path, child.Board) is { } found) return found;
        }
        return null;
    }

    private static int GoalsLeft(TrafficPuzzleSimulator simulator) =>
        simulator.Contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining).GetEntities().Sum(g => Math.Max(0, g.trafficPuzzleGoalRemaining.Value));

    /// <summary>Plays <paramref name="placements"/> on a fresh board; none when a placement could not be made or the board never settled.</summary>
    public static TrafficPuzzleSimulator? Play(ITrafficPuzzleConfig config, LevelData data, int seed, IEnumerable<Vector2Int> placements)
    {
        RandomService.Game = new RandomService(seed);
        RandomService.View = new RandomService(seed);
        var simulator = new TrafficPuzzleSimulator(new Contexts(), config);
        if (!simulator.Start(data)) return null;
        foreach (var cell in placements)
        {
            if (!simulator.Place(cell)) return null;
        }
        return simulator;
    }
}

/// <summary>Prints the board after each placement of a greedy play, for looking into a level that does not prove.</summary>
public static class Trace
{
    public static int Run(string assets, int index)
    {
        var store = new AssetStore(assets);
        Assets.Store = store;
        var config = InitializeTrafficPuzzleConfigSystem.LoadConfig();
        var data = store.Load<LevelData>(config.Levels[index]);
        var path = new List<Vector2Int>();
        for (var turn = 0; turn < data.CarsToPlace; turn++)
        {
            var simulator = PlacementSearch.Play(config, data, Program.ProofSeed, path);
            if (simulator is null)
            {
                Console.WriteLine($"turn {turn}: the board did not settle");
                return 1;
            }
            Console.WriteLine($"turn {turn}: next {simulator.NextCar} left {simulator.RemainingCars} won {simulator.IsWon} lost {simulator.IsLost} frames {simulator.Frames}");
            Console.WriteLine("  " + simulator.BoardKey());
            if (simulator.IsOver) return 0;
            var open = simulator.OpenSpawnCells();
            if (open.Count == 0) return 1;
            path.Add(open[turn % open.Count]);
        }
        return 0;
    }
}
