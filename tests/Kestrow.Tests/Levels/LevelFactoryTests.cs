/*
 * Follows a level from its data to game entities: LevelFactory turns a parsed board into cars,
 * wall, road and extent, LevelAssets refuses malformed JSON, and PathBuilder puts obstacle cells
 * in walking order. Boards are drawn as text for AsciiLevel.Parse, with the last row at y = 0 and
 * the first column at x = 0, so the expected coordinates can be read off the drawing. Tests that
 * make entities build a Contexts of their own, which keeps their entity counts independent of each
 * other.
 */
using Kestrow.Levels.Building.Model;
using Kestrow.Levels.Data.Model;
using Platform.Assets;
using Platform.Mathematics;

namespace Kestrow.Tests.Levels;

public class LevelFactoryTests
{
    [Fact]
    public void A_small_level_becomes_cars_wall_road_and_level_entities_with_its_extent()
    {
        // Five rows of six columns: car A covers x 1 to 3 and y 3 to 4, car B x 4 to 5 and y 0 to
        // 2, and the wall x 0 at y 4 and 3.
        var data = AsciiLevel.Parse("exit-blocked-by-wall", "#AAA..", "#AAA..", "....BB", "....BB", "....BB");
        var contexts = new global::Kestrow.Contexts();

        var built = new LevelFactory(contexts).Create(data, unblockLevel: false, level: 0, generateDamageCarIfNeeded: false);

        var game = contexts.game;
        Assert.Same(data, built);
        Assert.Same(data, game.currentLevelData.Value);
        var (a, b) = (game.GetEntityWithCarId(0), game.GetEntityWithCarId(1));
        // Orientation 0 is the car lying along x (3 by 2 cells), 1 the car standing along y (2 by
        // 3 cells).
        Assert.Equal((0, 1), (a.orientation.Value, b.orientation.Value));
        // The size is last cell minus first, not a count of cells: x 1 to 3 gives width 2 and y 3
        // to 4 gives height 1.
        Assert.Equal(new RectInt(1, 3, 2, 1), a.bounds.Value);
        Assert.Equal(("CarView", 0, 1), (a.asset.Value, a.hintId.Value, b.hintId.Value));
        Assert.Equal([new Vector2Int(0, 4), new Vector2Int(0, 3)], game.GetEntities().Single(e => e.isWall).hitBox.Value);
        Assert.Single(game.GetEntities(), e => e.isRoad);
        Assert.True(game.isLevel);
        Assert.Equal((Vector2Int.zero, new Vector2Int(5, 4)), (game.levelMinMax.Min, game.levelMinMax.Max));
        Assert.Equal(new System.Numerics.Vector3(5, 4, 0), game.levelBounds.Value.Max);
    }

    [Fact]
    public void A_level_built_again_shares_a_car_s_cells_only_while_they_are_the_same()
    {
        var contexts = new global::Kestrow.Contexts();
        var factory = new LevelFactory(contexts);
        HashSet<Vector2Int> Cells(LevelDataConfig level, int car)
        {
            factory.Create(level, false, 0, false);
            // The set is taken before the entities are destroyed, and they are destroyed so that
            // the next lookup can find only the car of the level just built.
            var cells = contexts.game.GetEntities().Last(e => e.hasCarId && e.carId.Value == car).hitBox.Value;
            foreach (var entity in contexts.game.GetEntities()) entity.Destroy();
            return cells;
        }
        var first = AsciiLevel.Parse("first", "#AAA..", "#AAA..", "....BB", "....BB", "....BB");
        var moved = AsciiLevel.Parse("moved", "#.AAA.", "#.AAA.", "....BB", "....BB", "....BB");

        var once = Cells(first, 0);
        Assert.Same(once, Cells(AsciiLevel.Parse("first", "#AAA..", "#AAA..", "....BB", "....BB", "....BB"), 0));
        var other = Cells(moved, 0);
        Assert.NotSame(once, other);
        Assert.True(other.SetEquals(moved.CarData[0].HitBox));
        // Building the moved car must not rewrite the first set in place, or a holder of it would
        // see x 2 to 4 instead of 1 to 3.
        Assert.True(once.SetEquals(first.CarData[0].HitBox));
    }

    [Fact]
    public void A_time_trial_asset_only_requests_the_trial()
    {
        var contexts = new global::Kestrow.Contexts();

        // A trial asset has no board to build, so Create returns null and leaves one request
        // entity, with no extent set.
        Assert.Null(new LevelFactory(contexts).Create(new TimeTrialConfigData(), false, 0, false));

        Assert.Single(contexts.game.GetEntities(), e => e.hasStartTimeTrial);
        Assert.False(contexts.game.hasLevelMinMax);
    }

    /// <summary>
    /// Each row holds the asset key, the level JSON and a piece of the expected message. The first
    /// car reaches x = 4 with Max.x at 3, the two cars of the second row share cell (2, 1), and the
    /// third car is 3 by 1 cells.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        { "car-outside-extent", """{"$type": "Level", "Min": {"x": 0, "y": 0}, "Max": {"x": 3, "y": 3}, "CarIds": [0], "CarData": [{"HitBox": [{"x": 2, "y": 0}, {"x": 3, "y": 0}, {"x": 4, "y": 0}, {"x": 2, "y": 1}, {"x": 3, "y": 1}, {"x": 4, "y": 1}]}]}""", "outside the extent" },
        { "overlapping-cars", """{"$type": "Level", "Min": {"x": 0, "y": 0}, "Max": {"x": 5, "y": 5}, "CarIds": [0, 1], "CarData": [{"HitBox": [{"x": 0, "y": 0}, {"x": 1, "y": 0}, {"x": 2, "y": 0}, {"x": 0, "y": 1}, {"x": 1, "y": 1}, {"x": 2, "y": 1}]}, {"HitBox": [{"x": 2, "y": 1}, {"x": 3, "y": 1}, {"x": 4, "y": 1}, {"x": 2, "y": 2}, {"x": 3, "y": 2}, {"x": 4, "y": 2}]}]}""", "overlaps car 0" },
        { "one-wide-car", """{"$type": "Level", "Min": {"x": 0, "y": 0}, "Max": {"x": 5, "y": 5}, "CarIds": [0], "CarData": [{"HitBox": [{"x": 0, "y": 0}, {"x": 1, "y": 0}, {"x": 2, "y": 0}]}]}""", "unsupported footprint" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_level_fails_to_load_with_an_error_naming_it(string key, string json, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("levels");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, key + ".json"), json);

            var error = Assert.Throws<AssetLoadException>(() => LevelAssets.Load(new AssetStore(folder.FullName), key));

            Assert.Contains($"\"{key}\"", error.Message);
            Assert.Contains(problem, error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_factory_refuses_a_broken_board_before_making_any_entity()
    {
        var data = AsciiLevel.Parse("one-wide-car", "A...", "A...", "A...");
        var contexts = new global::Kestrow.Contexts();

        // The car is one cell wide and three tall. The board is checked before the first entity is
        // made, so a refusal leaves no half-built level behind.
        Assert.Throws<LevelDataException>(() => new LevelFactory(contexts).Create(data, false, 0, false));
        Assert.Empty(contexts.game.GetEntities());
    }

    [Fact]
    public void An_obstacle_path_starts_at_its_first_end_cell_and_walks_depth_first()
    {
        // Cells (0, 0) and (1, 1) have one neighbour each, so both are ends; the one listed first
        // starts the walk.
        Assert.Equal([new(0, 0), new(1, 0), new(1, 1)], PathBuilder.GetPath([new(0, 0), new(1, 0), new(1, 1)]));
    }
    [Fact]
    public void Further_obstacle_paths_are_numbered_from_one_skipping_empty_runs_and_an_empty_first_path()
    {
        var data = AsciiLevel.Parse("obstacles", "AAA...", "AAA...", "......", "......");
        data.MovingObstaclePaths = [new(3, 0), new(4, 0), new(5, 0), new(3, 3), new(4, 3)];
        // The counts cut the flat cell list in order: 3 cells from (3, 0), none, then 2 from (3,
        // 3). The empty run makes no obstacle and uses up no number, so the last one is 2.
        data.MovingObstaclePathsCounts = [3, 0, 2];
        var contexts = new global::Kestrow.Contexts();

        new LevelFactory(contexts).Create(data, unblockLevel: false, level: 0, generateDamageCarIfNeeded: false);

        var obstacles = contexts.game.GetEntities().Where(e => e.hasObstacle).OrderBy(e => e.obstacle.Value)
            .Select(e => (e.obstacle.Value, e.obstacleStartPosition.Value, e.obstaclePath.Value.Length, e.hitBox.Value.Single())).ToArray();
        Assert.Equal([(1, new Vector2Int(3, 0), 3, new Vector2Int(3, 0)), (2, new Vector2Int(3, 3), 2, new Vector2Int(3, 3))], obstacles);
    }

    /// <summary>
    /// From (2, 2) the walk goes to (2, 3) before (3, 2), so the order in which neighbours are
    /// tried is part of the expected result.
    /// </summary>
    [Fact]
    public void A_loop_path_without_an_end_cell_is_walked_whole_from_its_first_cell()
    {
        // No cell of a loop has a single neighbour; a walk from a cell off the loop would be one cell long.
        Assert.Equal([new(2, 2), new(2, 3), new(3, 3), new(3, 2)], PathBuilder.GetPath([new(2, 2), new(3, 2), new(3, 3), new(2, 3)]));
    }
}
