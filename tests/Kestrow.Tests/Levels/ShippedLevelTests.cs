/*
 * Plays the level files in the assets folder through the level solver and the puzzle's car
 * systems, to catch levels that cannot be finished or are given too few moves or too little time.
 * Each test opens its own AssetStore on that folder, so the tests share nothing but the path. The
 * solver only proposes moves; Play repeats them in a PuzzleWorld and returns null on success or a
 * text saying where the two disagree. Two further tests read the main track in order and check how
 * car counts, moving obstacles and damaged cars are spread along it.
 */
using Kestrow.App.Config;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Puzzle;
using Platform.Assets;

namespace Kestrow.Tests.Levels;

/// <summary>Every shipped level loads, builds and is solved by the car rules themselves, playing the search's solution.</summary>
public class ShippedLevelTests
{
    private static readonly string AssetsFolder = Path.Combine(SystemTree.RepositoryRoot(), "assets");

    /// <summary>
    /// Each name is a folder under assets/levels, and "unblock" also switches the goal, so a
    /// renamed folder needs its name changed here and in the test.
    /// </summary>
    public static TheoryData<string> Sets => new() { "main", "challenge", "unblock", "timetrial" };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_level_of_the_set_is_solved_by_the_car_rules(string set)
    {
        var store = new AssetStore(AssetsFolder);
        var keys = Directory.GetFiles(Path.Combine(AssetsFolder, "levels", set), "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // An empty folder would otherwise pass, since the loop would find no problems.
        Assert.NotEmpty(keys);
        // Problems are gathered instead of asserted one by one, so a single run names each failing
        // level of the set.
        var problems = new List<string>();
        foreach (var key in keys)
        {
            var data = (LevelDataConfig)LevelAssets.Load(store, key!);
            var goal = set == "unblock" ? LevelGoal.UnblockTarget : LevelGoal.AllCars;
            var solution = new LevelSolver(data, goal).FindAny();
            if (!solution.IsSolved)
            {
                problems.Add($"{key}: no solution found");
                continue;
            }
            if (Play(data, solution, goal) is { } problem) problems.Add($"{key}: {problem}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_challenge_level_is_solved_within_the_moves_and_the_time_it_is_given()
    {
        var store = new AssetStore(AssetsFolder);
        var config = store.Load<ScriptableKestrowConfig>("Kestrow Config");
        var budgets = config.ChallengeLevelMoves;
        var assets = config.AdditionalLevels.ChallengeLevelData;
        // Budgets belong to levels by index alone; equal counts keep budgets[i] in range below.
        Assert.Equal(assets.Count, budgets.Count);
        var problems = new List<string>();
        for (var i = 0; i < assets.Count; i++)
        {
            var data = (LevelDataConfig)LevelAssets.Load(store, assets[i]);
            var shortest = new LevelSolver(data).FindShortest();
            // A hard level's seconds: its time factor (at least 1) times the time per car times the level's factor.
            var seconds = config.TimePerCar * data.ChallengeTimeMultiplier;
            // The solved check comes first because the move count means something only for a
            // solution. Each swipe must have at least 4 seconds: 10 swipes pass with 40 s and fail
            // with 39.
            if (!shortest.IsSolved) problems.Add($"{assets[i].Key}: no solution found");
            else if (shortest.Moves.Count > budgets[i]) problems.Add($"{assets[i].Key}: {shortest.Moves.Count} swipes needed, {budgets[i]} given");
            else if (seconds < 4 * shortest.Moves.Count) problems.Add($"{assets[i].Key}: {seconds} s for {shortest.Moves.Count} swipes");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_main_track_starts_small_and_grows()
    {
        var store = new AssetStore(AssetsFolder);
        var info = store.Load<global::Kestrow.LevelInfo>(LevelImportTags.LevelInfo);
        var cars = Enumerable.Range(0, info.LevelCount)
            .Select(i => ((LevelDataConfig)LevelAssets.Load(store, LevelImportTags.GetLevelName(i))).CarData.Length).ToList();

        Assert.True(info.LevelCount >= 150);
        Assert.InRange(cars[0], 2, 3);
        Assert.True(cars.Skip(info.LevelCount - 10).Min() >= 14, "the last levels are large lots");
        // Zipping the list with itself shifted by one compares neighbours: 3, 3, 5 passes, 5, 4
        // fails.
        Assert.True(cars.Zip(cars.Skip(1)).All(p => p.Second >= p.First), "car counts never drop along the track");
    }

    [Fact]
    public void Grannies_and_damaged_cars_come_onto_the_main_track_after_its_first_levels()
    {
        var store = new AssetStore(AssetsFolder);
        var info = store.Load<global::Kestrow.LevelInfo>(LevelImportTags.LevelInfo);
        var levels = Enumerable.Range(0, info.LevelCount).Select(i => (LevelDataConfig)LevelAssets.Load(store, LevelImportTags.GetLevelName(i))).ToList();
        // One for a non-empty single path plus one for each positive path count: a filled path
        // with counts 4, 0, 3 gives 3.
        static int Grannies(LevelDataConfig l) => (l.MovingObstaclePath.Length > 0 ? 1 : 0) + l.MovingObstaclePathsCounts.Count(c => c > 0);

        Assert.All(levels.Take(10), l => Assert.Equal(0, Grannies(l)));
        Assert.All(levels.Take(10), l => Assert.All(l.CarData, c => Assert.Equal(0, c.Health)));
        // The bounds use integer division: with 150 levels, 30 to 75 must have a granny, and 18 to
        // 75 a damaged car in the next check.
        Assert.InRange(levels.Count(l => Grannies(l) > 0), info.LevelCount / 5, info.LevelCount / 2);
        Assert.InRange(levels.Count(l => l.CarData.Any(c => c.Health > 0)), info.LevelCount / 8, info.LevelCount / 2);
        Assert.All(levels, l => Assert.Contains(l.CarData, c => c.Health == 0));
    }

    /// <summary>Plays the moves through the car systems, standing in for the car view: the road is always clear and every drive ends.</summary>
    private static string? Play(LevelDataConfig data, LevelSolution solution, LevelGoal goal)
    {
        var world = PuzzleWorld.Build(data);
        foreach (var move in solution.Moves)
        {
            // CarIndex is a position in CarIds, not an id, so it is translated before the lookup
            // and the swipe.
            var car = world.Game.GetEntityWithCarId(data.CarIds[move.CarIndex]);
            world.Swipe(data.CarIds[move.CarIndex], move.Direction);
            // A mismatch either way ends the play, as later moves rely on the lot the solver
            // expected.
            if (move.LeavesLot != car.hasRequestingMove) return $"car {move.CarIndex} {(move.LeavesLot ? "did not get" : "got")} a drive-out request";
            if (!move.LeavesLot) continue;
            world.AnswerRoad(car, clear: true);
            world.Complete(car);
        }
        // An unblock level is won by its target car alone, so that car's completion is looked for,
        // with hintId as the index into CarData; other goals need the level's own completion
        // request.
        if (goal == LevelGoal.UnblockTarget)
            return world.Game.GetEntities().Any(e => e.hasCarId && e.isCarComplete && data.CarData[e.hintId.Value].UnblockObject) ? null : "the target car is still parked";
        return world.Game.isLevelCompleteRequested ? null : "the level did not request completion";
    }

}
