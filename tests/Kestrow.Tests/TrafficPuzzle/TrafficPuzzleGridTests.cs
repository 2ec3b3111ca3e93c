/*
 * Checks the rules beneath the traffic-puzzle mode without booting the game: level numbering,
 * bounds, car order, directions, weighted draws, the garage, boosters, camera fit and the board's
 * outline. Simple helpers are called on a bare Contexts, while rule tests go through
 * TrafficPuzzleBoard, which starts a small board from data or a text sketch, places a car or
 * steps, and lets the result be read from the contexts. Sketch rows are written top to bottom, so
 * the last string is row y = 0. Outline tests share OutlineOf, which runs the whole path from
 * cells to drawn lines.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Mathematics;
using TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle;
using Kestrow.Levels.Data.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// Most tests are independent of each other and pin exact numbers, so a changed expectation here
/// usually means a changed rule of play, not just a changed detail.
/// </summary>
public class TrafficPuzzleGridTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// isolated world. The play-record test puts its own preferences and contexts into it.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// Level numbers past the authored ones are mapped back into them. The mapping must be
    /// repeatable, since the same number has to give the same board each time it is asked for.
    /// </summary>
    [Fact]
    public void The_level_wrapper_keeps_the_authored_levels_then_repeats_seeded_cycles()
    {
        // The arguments are the level count, how many of them repeat, and the seed: 10 × 0.2
        // truncates to 2, so 8 levels repeat.
        var ten = new LevelWrapper(10, 10 - (int)(10 * 0.2f), 1);
        Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Select(ten.ConvertLevelIndex));
        // Numbers 10 to 17 form the first cycle. Sorted, they are the levels 2 to 9, each once:
        // the first two levels are left out of the repetition.
        var cycle = Enumerable.Range(10, 8).Select(ten.ConvertLevelIndex).ToArray();
        Assert.Equal(Enumerable.Range(2, 8), cycle.Order());
        // The same eight values must not come in plain order, which proves that the cycle is
        // shuffled.
        Assert.NotEqual(Enumerable.Range(2, 8), cycle);
        // A second wrapper with the same seed gives the same cycle, so the order does not depend
        // on the instance or on earlier calls.
        Assert.Equal(cycle, Enumerable.Range(10, 8).Select(new LevelWrapper(10, 8, 1).ConvertLevelIndex));

        // This constructor takes the share to leave out instead of a count: 0.2 of 100 is 20, so
        // 80 levels from 20 upwards repeat.
        var hundred = new LevelWrapper(100, 0.2f, 1);
        Assert.Equal(Enumerable.Range(20, 80), Enumerable.Range(100, 80).Select(hundred.ConvertLevelIndex).Order());
        // With four levels the share is 0.8, which truncates to 0, so nothing is left out and all
        // four repeat.
        var four = new LevelWrapper(4, 0.2f, 1);
        Assert.Equal(4, four.RepeatingLevelsCount);
        Assert.Equal(Enumerable.Range(0, 4), Enumerable.Range(4, 4).Select(four.ConvertLevelIndex).Order());
        // A single level is its own cycle; every number must map to 0 without an empty range or a
        // division by zero.
        Assert.All(Enumerable.Range(0, 20), level => Assert.Equal(0, new LevelWrapper(1, 0.2f, 1).ConvertLevelIndex(level)));
    }

    /// <summary>
    /// The bounds' size is the distance between the outermost tiles, not their number, so a single
    /// tile has width and height 0. Code that needs the number of cells has to add one.
    /// </summary>
    [Fact]
    public void Bounds_span_the_tiles_and_one_tile_has_no_extent()
    {
        var board = TrafficPuzzleBoard.New();
        board.Start(new LevelData([new TileData(TileType.Default, new Vector2Int(3, 5), CardinalDirection.Up)], [], [], [], 1, 1));
        Assert.Equal(new RectInt(3, 5, 0, 0), board.Contexts.trafficPuzzleMeta.trafficPuzzleLevelBounds.Value);

        // Without tiles there is no minimum or maximum to take, and the bounds fall back to all
        // zeros.
        var empty = TrafficPuzzleBoard.New();
        empty.Start(new LevelData([], [], [], [], 1, 1));
        Assert.Equal(new RectInt(0, 0, 0, 0), empty.Contexts.trafficPuzzleMeta.trafficPuzzleLevelBounds.Value);
    }

    [Fact]
    public void The_clockwise_snail_starts_at_twelve_o_clock_and_every_car_gets_a_distinct_rank()
    {
        var contexts = new global::Kestrow.Contexts();
        // The eight cells around the centre in mixed order; the centre itself is added last, so
        // neither its place nor the ring's can come from the input order.
        Vector2Int[] ring = [new(-1, 1), new(0, -1), new(1, 0), new(-1, -1), new(0, 1), new(1, -1), new(-1, 0), new(1, 1)];
        var cars = ring.Select(c => TrafficPuzzleLevelService.CreateCar(contexts, c, CarType.Red, CardinalDirection.Up)).ToList();
        cars.Add(TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(0, 0), CarType.Red, CardinalDirection.Up));

        // Bounds from -1 with size 2 have their centre at (0, 0). The list is sorted in place.
        CarSpawnOrderSystem.ClockwiseInOutSnailSort(cars, new RectInt(-1, -1, 2, 2));

        // Inner cells come before outer ones: the centre, then the ring from (0, 1) straight
        // above, through (1, 1) and (1, 0), round to (-1, 1).
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)],
            cars.Select(c => c.trafficPuzzlePosition.Value));
    }

    [Theory]
    [InlineData(false, new[] { 12, 3, 2 })]
    [InlineData(true, new[] { 12, 2, 3 })]
    public void The_clock_hand_sweep_orders_one_ray_by_distance_the_other_way_round_from_the_snail(bool outIn, int[] order)
    {
        // Around the bounds' centre (1, 1): twelve o'clock first, then the two cars on the ray to the right.
        var contexts = new global::Kestrow.Contexts();
        // Seen from (1, 1), the cars at x = 2 and x = 3 lie in the same direction at distances 1
        // and 2, so only the distance can separate them.
        var cars = new[] { new Vector2Int(2, 1), new Vector2Int(1, 2), new Vector2Int(3, 1) }
            .Select(c => TrafficPuzzleLevelService.CreateCar(contexts, c, CarType.Red, CardinalDirection.Up)).ToList();

        // With outIn false the farther car, x = 3, comes first; with true the nearer one does. The
        // angle is compared before the distance, so the car at twelve o'clock leads in both cases.
        CarSpawnOrderSystem.RotateSort(cars, new RectInt(0, 0, 2, 2), outIn, false);

        // Turns each car into one readable number: 12 for the car in row 2, and the x coordinate
        // for the two on the ray.
        Assert.Equal(order, cars.Select(c => c.trafficPuzzlePosition.Value is { y: 2 } ? 12 : c.trafficPuzzlePosition.Value.x));
    }

    [Theory]
    [InlineData(CarType.Red, true, false)]
    [InlineData(CarType.Green, true, false)]
    [InlineData(CarType.Ambulance, false, false)]
    [InlineData(CarType.RainbowVan, false, true)]
    [InlineData(CarType.DiscoTruck, false, true)]
    public void Only_colour_cars_match_and_only_cars_above_the_ambulance_are_boosters(CarType type, bool matchable, bool booster)
    {
        // The ambulance is neither kind, so one answer cannot be derived by negating the other.
        Assert.Equal((matchable, booster), (type.IsMatchableCarType(), type.IsBooster()));
        var car = TrafficPuzzleLevelService.CreateCar(new global::Kestrow.Contexts(), Vector2Int.zero, type, CardinalDirection.Up);
        // The flag on the entity is wider than IsMatchableCarType: boosters carry it too, and
        // among the types tested only the ambulance goes without.
        Assert.Equal(type != CarType.Ambulance, car.isTrafficPuzzleMatchable);
    }

    public static TheoryData<string, int[]> StraightSweeps => new()
    {
        // Cars at x = y = 0, 2, 1: the names say where the sweep ends up, the order is what the cars show.
        { nameof(CarSpawnOrderSystem.TopToBottomSort), [0, 1, 2] },
        { nameof(CarSpawnOrderSystem.BottomToTopSort), [2, 1, 0] },
        { nameof(CarSpawnOrderSystem.LeftToRightSort), [2, 1, 0] },
        { nameof(CarSpawnOrderSystem.RightToLeftSort), [0, 1, 2] },
    };

    /// <summary>
    /// The method names come from nameof, so a renamed sort breaks the build instead of silently
    /// dropping its case.
    /// </summary>
    [Theory]
    [MemberData(nameof(StraightSweeps))]
    public void Straight_sweeps_order_the_cars_by_row_or_column(string sort, int[] order)
    {
        var contexts = new global::Kestrow.Contexts();
        // Each car has equal x and y, so its x tells its row as well as its column and one
        // expected list serves both kinds of sweep.
        var cars = new[] { 0, 2, 1 }.Select(c => TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(c, c), CarType.Red, CardinalDirection.Up)).ToList();

        // The sorts are static, hence the null target; they reorder the passed list itself, so the
        // same variable is read afterwards.
        typeof(CarSpawnOrderSystem).GetMethod(sort)!.Invoke(null, [cars, new RectInt(0, 0, 2, 2)]);

        Assert.Equal(order, cars.Select(c => c.trafficPuzzlePosition.Value.x));
    }

    /// <summary>
    /// Only the set of ranks is checked, not which car gets which, because the sweep is picked by
    /// the system. Four cars must get 0 to 3 with no gap and no double.
    /// </summary>
    [Fact]
    public void A_new_board_ranks_its_cars_from_zero_without_gaps()
    {
        var board = TrafficPuzzleBoard.New(seed: 3);
        global::Vexmoor.Ostrane.TrafficPuzzle.Model.CarData[] cars = [new(CarType.Red, new Vector2Int(0, 0), CardinalDirection.Up), new(CarType.Blue, new Vector2Int(2, 1), CardinalDirection.Up),
            new(CarType.Ambulance, new Vector2Int(1, 3), CardinalDirection.Up), new(CarType.Green, new Vector2Int(3, 3), CardinalDirection.Up)];
        TrafficPuzzleLevelService.CreateTrafficPuzzleLevel(board.Contexts, 0, 0, new LevelData([], cars, [], [], 1, 1));
        var ranks = new List<int>();
        var system = new CarSpawnOrderSystem(board.Contexts);
        system.Activate();
        // The system was activated after the level had been created, so the level is set again
        // with the same data to give it a change to react to.
        board.Contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleLevel(0, 0, board.Contexts.trafficPuzzleMeta.trafficPuzzleLevel.Data);
        system.Execute();

        // The ranks are read from the entities in whatever order the group returns them, so they
        // are sorted before the comparison.
        foreach (var car in board.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities()) ranks.Add(car.trafficPuzzleAnimationIndex.Value);
        Assert.Equal([0, 1, 2, 3], ranks.Order());
    }

    /// <summary>
    /// Covers the whole life of a stored record: written by the system, read back by
    /// InitializeMetaData, rejected when it does not belong to the number or cannot be read, and
    /// left untouched outside the mode.
    /// </summary>
    [Fact]
    public void The_play_record_is_kept_per_level_number_and_a_record_that_does_not_fit_starts_afresh()
    {
        var preferences = new Platform.Preferences.InMemoryPreferences();
        var contexts = new global::Kestrow.Contexts();
        _world.WithPreferences(preferences).WithContexts(contexts);
        var system = new CurrentLevelMetaDataSystem(contexts);
        system.Activate();
        // The system only stores records while the running level is of the mode's type, so the
        // type is set before the first write.
        contexts.game.ReplaceLevelType(TrafficPuzzleLevelService.LevelType);
        // The first number, 7, is the one in the storage key; the second, 3, plays no part in it.
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleLevel(7, 3, new LevelData([], [], [], [], 1, 1));
        var key = global::Kestrow.Kestrow.GameName + ".Level.TrafficPuzzle.7.MetaData";

        contexts.game.ReplaceCurrentLevelMetaData(7, TrafficPuzzleLevelService.LevelType, new LevelMetaData { Retries = 2 });
        system.Execute();
        // Overwrites the record in memory, so the 2 retries expected below can only have come from
        // the preferences.
        contexts.game.ReplaceCurrentLevelMetaData(0, "Normal", new LevelMetaData());
        TrafficPuzzleLevelService.InitializeMetaData(contexts, 7);
        Assert.Equal((7, TrafficPuzzleLevelService.LevelType, 2), (contexts.game.currentLevelMetaData.Level, contexts.game.currentLevelMetaData.Type, contexts.game.currentLevelMetaData.Data.Retries));

        // Another level's record under this number, and damaged text, both give a fresh record of the number asked for.
        preferences.SetString(global::Kestrow.Kestrow.GameName + ".Level.TrafficPuzzle.8.MetaData", preferences.GetString(key));
        // Text cut off in the middle of the JSON object; reading it must end in a fresh record,
        // not in an exception.
        preferences.SetString(global::Kestrow.Kestrow.GameName + ".Level.TrafficPuzzle.9.MetaData", "{\"Level\":");
        foreach (var level in new[] { 8, 9 })
        {
            TrafficPuzzleLevelService.InitializeMetaData(contexts, level);
            // Level 8 holds a copy of level 7's record with 2 retries. Getting 0 back shows that
            // the level number inside the record is compared with the one asked for.
            Assert.Equal((level, 0), (contexts.game.currentLevelMetaData.Level, contexts.game.currentLevelMetaData.Data.Retries));
        }

        // Outside the mode the record of the running level is left alone.
        system.Execute();
        // The pending change from the loop above was run while the mode's type was still set; only
        // changes made from here on count as outside the mode.
        contexts.game.ReplaceLevelType("Normal");
        var stored = preferences.GetString(key);
        // Uses the same level number 7 and a different retry count, so a write that ignored the
        // type would change the text under the key.
        contexts.game.ReplaceCurrentLevelMetaData(7, "Normal", new LevelMetaData { Retries = 9 });
        system.Execute();
        Assert.Equal(stored, preferences.GetString(key));
    }

    /// <summary>
    /// With nothing to choose from, loading must return before it sets anything: neither the level
    /// nor the level type may be touched, or the game would believe it is in the mode without a
    /// board.
    /// </summary>
    [Fact]
    public void A_configuration_without_levels_starts_no_level_and_keeps_the_board()
    {
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceTrafficPuzzleConfig(new global::Kestrow.TrafficPuzzle.Game.Model.ScriptableTrafficPuzzleConfig());

        TrafficPuzzleLevelService.LoadAndCreateTrafficPuzzleLevel(contexts, 0);

        Assert.False(contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel);
        Assert.False(contexts.game.hasLevelType);
    }

    /// <summary>
    /// Pins the small conversions the board's movement relies on, including what they do with
    /// values that are not declared or not along an axis.
    /// </summary>
    [Fact]
    public void Directions_step_wrap_and_round_as_the_board_needs()
    {
        // Right is the first declared heading and Down the last, so stepping past either end wraps
        // round to the other.
        Assert.Equal(CardinalDirection.Right, CardinalDirection.Down.Next());
        Assert.Equal(CardinalDirection.Down, CardinalDirection.Right.Previous());
        // A value that is not declared steps from outside the list: the first comes next, the last before.
        Assert.Equal((CardinalDirection.Right, CardinalDirection.Down), (((CardinalDirection)7).Next(), ((CardinalDirection)7).Previous()));
        // Halves go to the even neighbour, as in MathF.Round: 2.5 becomes 2 and -2.5 becomes -2,
        // while 3.5 becomes 4.
        Assert.Equal(new Vector2Int(2, -2), new Vector2(2.5f, -2.5f).RoundToVector2Int());
        Assert.Equal(new Vector2Int(4, 0), new Vector2(3.5f, 0.4f).RoundToVector2Int());
        // The conversion never refuses: no movement at all gives Down, and in the next line a
        // positive x wins even over the larger y of (2, 5).
        Assert.Equal(CardinalDirection.Down, Vector2Int.zero.ToCardinalDirection());
        Assert.Equal(CardinalDirection.Right, new Vector2Int(2, 5).ToCardinalDirection());
        // Stepping tolerates an undeclared heading, but turning it into an offset does not, since
        // there is no cell it could stand for. The parameter name is checked so that the error
        // comes from this method's own guard.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ((CardinalDirection)7).ToVector2Int());
        Assert.Equal("direction", error.ParamName);
        Assert.Equal("axis", Assert.Throws<ArgumentOutOfRangeException>(() => Axis.Z.ToVector2Int()).ParamName);
    }

    [Fact]
    public void Diagonals_have_their_angles_and_step_round_like_the_headings()
    {
        // Enum.GetValues lists the diagonals by value, so this also fixes their order: a quarter
        // turn between neighbours, starting at 45 degrees.
        Assert.Equal([45f, 135f, 225f, 315f], Enum.GetValues<OrdinalDirection>().Select(d => d.GetAngle()));
        // A descending line is given as 315 degrees, not as the 135 that describes the same slope.
        Assert.Equal((45f, 315f), (OrdinalAlignment.Ascending.GetAngle(), OrdinalAlignment.Descending.GetAngle()));
        Assert.Equal((OrdinalDirection.TopRight, OrdinalAlignment.Ascending), (OrdinalDirection.BottomRight.Next(), OrdinalAlignment.Descending.Next()));
        Assert.Equal("direction", Assert.Throws<ArgumentOutOfRangeException>(() => ((OrdinalDirection)4).GetAngle()).ParamName);
        Assert.Equal("alignment", Assert.Throws<ArgumentOutOfRangeException>(() => ((OrdinalAlignment)2).GetAngle()).ParamName);
        // TopLeft is 135 degrees, which turns the unit x vector to minus and plus the root of one
        // half; four decimals hide the rounding of the rotation.
        var turned = Vector3.Transform(Vector3.UnitX, OrdinalDirection.TopLeft.ToRotationZ());
        Assert.Equal((-0.7071f, 0.7071f), (MathF.Round(turned.X, 4), MathF.Round(turned.Y, 4)));
        Assert.Equal(new Vector2Int(-1, 0), new Vector2Int(-7, 0).Sign());
        // The extreme values guard against computing the sign by way of the absolute value, which
        // overflows for int.MinValue.
        Assert.Equal(new Vector2Int(1, -1), new Vector2Int(int.MaxValue, int.MinValue).Sign());
    }

    /// <summary>
    /// Pooled views are reused with whatever placement they had last, so Reset and Set have to
    /// leave nothing of it behind.
    /// </summary>
    [Fact]
    public void Pool_placements_reset_and_copy_locally_and_a_layer_reaches_every_descendant()
    {
        var parent = new Platform.Scene.SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(5, 5, 5);
        var child = new Platform.Scene.SceneObject("Child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalScale = new Vector3(2);
        // The parent stands at (5, 5, 5), so a zero local position shows that the child moves
        // along with its new parent instead of keeping its place in the world.
        child.Transform.Reset(parent.Transform);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (child.Transform.LocalPosition, child.Transform.LocalScale));
        // Set copies the other transform's local placement; a new object sits at zero, so the
        // parent's (5, 5, 5) is gone.
        parent.Transform.Set(new Platform.Scene.SceneObject("Other").Transform);
        Assert.Equal(Vector3.Zero, parent.Transform.LocalPosition);

        var grandchild = new Platform.Scene.SceneObject("Grandchild");
        grandchild.Transform.SetParent(child.Transform, worldPositionStays: false);
        var renderers = new[] { parent, child, grandchild }.Select(o => o.AddComponent<Platform.World.MeshRenderer>()).ToArray();
        // The grandchild is two levels down, so a version that only reached direct children would
        // leave its renderer on the old layer.
        parent.SetLayerRecursive(11);
        Assert.All(renderers, r => Assert.Equal(11, r.Layer));
        // The mask has one bit per layer: for layer 11 it is 1 shifted by 11, which is 2048.
        Assert.Equal(1 << 11, new RenderLayer(11).Mask);

        // Colours and icons by an enumeration are read with the index clamped to the array.
        var visuals = new VisualsConfig();
        // A type of -3 reads the first colour and 40 the last, so an unexpected type is still
        // drawn in some colour instead of throwing.
        Assert.Equal((visuals.CarColors[0], visuals.CarColors[^1]), (visuals.CarColor((CarType)(-3)), visuals.CarColor((CarType)40)));
        // An empty array has no valid index to clamp to, so the result is null.
        Assert.Null(VisualsConfig.Clamped(Array.Empty<string>(), 2));
    }

    [Theory]
    [InlineData(0.0f, 0)]
    [InlineData(1.0f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(2.0f, 1)]
    [InlineData(3.9f, 2)]
    public void The_garage_draw_picks_by_running_weight(float r, int expected)
    {
        // The running totals are 1, 2 and 4, and the first total that is not below r wins. So 1.0
        // still picks the first element, 1.5 and 2.0 the second, and 3.9 the third.
        int[] weights = [1, 1, 2];
        Assert.Equal(expected, IEnumerableExtensions.PickWeighted([0, 1, 2], i => weights[i], r));
    }

    [Fact]
    public void A_piece_over_several_cells_is_found_once_and_empty_cells_or_sizes_find_nothing()
    {
        var context = new global::Kestrow.Contexts().trafficPuzzle;
        var piece = context.CreateEntity();
        // Position (2, 3) with size (2, 2) covers the cells x 2 to 3 and y 3 to 4; the position is
        // the lowest corner.
        piece.AddTrafficPuzzlePosition(new Vector2Int(2, 3));
        piece.AddTrafficPuzzleSize(new Vector2Int(2, 2));
        piece.isTrafficPuzzleLevelElement = true;

        Assert.Equal([piece], context.GetLevelElementsWithin(new Vector2Int(2, 3), new Vector2Int(2, 2)));
        // (3, 4) is the corner farthest from the stored position and still belongs to the piece,
        // while (4, 4) is the first cell beyond it.
        Assert.Same(piece, context.GetLevelElementWithPosition(new Vector2Int(3, 4)));
        Assert.Null(context.GetLevelElementWithPosition(new Vector2Int(4, 4)));
        var found = context.GetLevelElementsWithin(new Vector2Int(2, 3), new Vector2Int(2, 2));
        // A zero in either dimension makes the area empty, even though it starts on the piece.
        Assert.Empty(context.GetLevelElementsWithin(new Vector2Int(2, 3), new Vector2Int(0, 2)));
        Assert.Empty(found); // one set serves every call: the caller that keeps it copies it
        // Looking up cells leaves no helper entities behind; the piece is still the only one.
        Assert.Equal(1, context.count);
    }

    [Fact]
    public void A_weightless_first_element_is_drawn_only_at_zero_and_a_draw_past_every_weight_gives_none()
    {
        float[] weights = [0, 1];
        // At exactly 0 the first total, also 0, already suffices; the slightest positive draw
        // passes it and lands on the second element.
        Assert.Equal((0, 1), (IEnumerableExtensions.PickWeighted([0, 1], i => weights[i], 0f), IEnumerableExtensions.PickWeighted([0, 1], i => weights[i], 1e-6f)));
        // Both weights add up to 2, so a draw of 3 passes every total and nothing is picked.
        Assert.Null(IEnumerableExtensions.PickWeighted(["a", "b"], _ => 1f, 3f));
        // Two services with the same seed run through the same numbers, which makes the count of
        // draws taken visible.
        var drawn = new global::Kestrow.App.Randomness.RandomService(1);
        Assert.Null(Array.Empty<string>().GetWeightedRandom(_ => 1f, drawn));
        var fresh = new global::Kestrow.App.Randomness.RandomService(1);
        // Skips one number on the second service; the next values agree only if the empty draw
        // used up exactly one as well. Dropping that draw would shift every later random result of
        // a seeded game.
        fresh.Float();
        Assert.Equal(fresh.Float(), drawn.Float()); // an empty collection still takes its draw
    }

    /// <summary>
    /// Declared with a negative value because Enum.GetValues sorts by the unsigned value, which
    /// puts -1 last. Stepping has to sort by the signed value instead.
    /// </summary>
    private enum Signed { Low = -1, Zero = 0, High = 1 }

    [Fact]
    public void Stepping_an_enumeration_follows_ascending_values_even_below_zero()
    {
        // By signed value the order is Low, Zero, High, so Low is followed by Zero and preceded by
        // High through the wrap.
        Assert.Equal((Signed.Zero, Signed.High, Signed.Low), (Signed.Low.Next(), Signed.Low.Previous(), Signed.High.Next()));
        Assert.Equal((CardinalDirection.Right, CardinalDirection.Down), (CardinalDirection.Down.Next(), CardinalDirection.Right.Previous()));
    }

    [Fact]
    public void A_full_garage_yields_a_booster_when_placing_opens_and_drops_to_zero()
    {
        // The garage needs 5 charges, and level 20 is far enough for it to be open, as the next
        // check confirms.
        var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", "S^ S^ S^"], cars: 9, garage: 5, level: 20);
        var garage = board.Contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity;
        Assert.False(garage.isTrafficPuzzleLocked);
        // One short of full, so the single placement below brings the last charge.
        garage.ReplaceTrafficPuzzleGarageCharge(4);
        var charges = new List<int>();
        // Subscribed before the placement, because the charge has already dropped back when Place
        // returns; the full value of 5 can only be caught on the way.
        garage.OnComponentReplaced += (_, _, _, component) => { if (component is GarageChargeComponent c) charges.Add(c.Value); };

        board.Place(new Vector2Int(1, 0));

        // The charge reaches 5 first and is then reset to 0 in a separate replacement. Listeners
        // that animate the meter depend on seeing both.
        Assert.Equal([5, 0], charges);
        Assert.True(board.NextCar is { } next && next.IsBooster(), $"offered {board.NextCar}");
    }

    /// <summary>
    /// Uses the same board as the test above, once with a single booster unlocked, which makes the
    /// random draw certain, and once with all of them locked.
    /// </summary>
    [Fact]
    public void A_full_garage_draws_only_unlocked_boosters_and_with_none_unlocked_keeps_its_charge()
    {
        foreach (var unlocked in new BoosterType?[] { BoosterType.PoliceCar, null })
        {
            var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", "S^ S^ S^"], cars: 9, garage: 5, level: 20);
            var meta = board.Contexts.trafficPuzzleMeta;
            // In the null round no booster type equals the value, so every one of them ends up
            // locked.
            foreach (var booster in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
                booster.isTrafficPuzzleLocked = booster.trafficPuzzleBoosterType.Value != unlocked;
            meta.trafficPuzzleGarageEntity.ReplaceTrafficPuzzleGarageCharge(4);

            board.Place(new Vector2Int(1, 0));

            if (unlocked is { } type)
            {
                Assert.Equal(0, meta.trafficPuzzleGarageEntity.trafficPuzzleGarageCharge.Value);
                Assert.Equal(TrafficPuzzleBoard.Config.GetBooster(type).CarType, board.NextCar);
            }
            else
            {
                // With nothing to hand out the charge stays at 5 instead of being thrown away, and
                // the next car remains an ordinary one.
                Assert.Equal(5, meta.trafficPuzzleGarageEntity.trafficPuzzleGarageCharge.Value);
                Assert.False(board.NextCar is { } next && next.IsBooster(), $"offered {board.NextCar}");
            }
        }
    }

    /// <summary>
    /// The order of systems decides what a placement sees, so it is pinned here. Adding a system at
    /// the start or end of the rules means updating these lists on purpose.
    /// </summary>
    [Fact]
    public void The_garage_and_the_boosters_place_their_systems_into_the_rules_where_they_run()
    {
        var contexts = new global::Kestrow.Contexts();
        var rules = new GameFeature(contexts);
        // The rules are added to a parent feature and committed before their entries are read.
        new global::Varnix.Feature().Add(rules).CommitChanges();

        var game = SystemTree.Entries(rules).Select(s => s.GetType()).ToList();
        // Goals, placing and the garage each have an early part that runs ahead of matching, and
        // the garage's main part follows the matches.
        Assert.Equal([typeof(GoalsEarlyFeature), typeof(PlaceCarEarlyFeature), typeof(GarageEarlyFeature), typeof(MatchFeature), typeof(GarageFeature)], game.Take(5));
        var placing = SystemTree.Entries(SystemTree.Entries(rules).OfType<PlaceCarFeature>().Single()).Select(s => s.GetType()).ToList();
        // Leaves out the first three entries and fixes the rest: the garage's late part runs
        // before the next car is chosen, so a booster it yields can be the car offered.
        Assert.Equal([typeof(CarCollectableBlockPlaceCarSystem), typeof(GarageLateFeature), typeof(NextCarFeature), typeof(PlaceCarSystem)], placing.Skip(3));
        // The early and late parts sit at their own places in the rules; if GarageFeature held
        // them too, they would run twice in a pass.
        Assert.DoesNotContain(SystemTree.Entries(SystemTree.Entries(rules).OfType<GarageFeature>().Single()), s => s is GarageEarlyFeature or GarageLateFeature);
        // The placed booster is handled after the placing itself, and the goals' late part comes
        // last, when the effects of both are known.
        Assert.Equal([typeof(PlaceCarFeature), typeof(BoosterPlacedSystem), typeof(GoalsLateFeature)], game.Skip(game.Count - 3));
        Assert.DoesNotContain(SystemTree.Entries(SystemTree.Entries(rules).OfType<BoosterFeature>().Single()), s => s is BoosterPlacedSystem);
    }

    [Fact]
    public void A_locked_garage_takes_no_charge()
    {
        // Identical to the board of the charging tests except for level 0, so the lock is the only
        // reason for a different outcome.
        var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", "S^ S^ S^"], cars: 9, garage: 5, level: 0);
        Assert.True(board.Contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity.isTrafficPuzzleLocked);

        board.Place(new Vector2Int(1, 0));

        Assert.Equal(0, board.Contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity.trafficPuzzleGarageCharge.Value);
    }

    [Fact]
    public void Boosters_lock_below_their_unlock_level()
    {
        var unlock = TrafficPuzzleBoard.Config.GetBooster(BoosterType.RainbowVan).UnlockLevel;
        // Board levels count from zero and unlock levels from one. For an unlock level of 5, board
        // level 3 is the fourth and still locked, while board level 4 is the fifth and open.
        foreach (var level in new[] { unlock - 2, unlock - 1 })
        {
            var board = TrafficPuzzleBoard.Start(["## ##", "R^ ..", "S^ .."], cars: 3, level: level);
            var van = board.Contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!;
            Assert.Equal(level + 1 < unlock, van.isTrafficPuzzleLocked);
        }
    }

    [Fact]
    public void The_rocket_clears_the_cars_ahead_with_rising_delays_and_stops_before_a_cone()
    {
        var board = TrafficPuzzleBoard.New();
        var contexts = board.Contexts;
        // The middle row holds a free cell, three cars at x = 1 to 3, and a blocked cell at x = 4
        // that must end the rocket's run.
        board.Start(LevelSketch.Parse(["## ## ## ## ## ##", ".. R^ B^ Y^ ## ..", "## ## ## ## ## ##"], 3));
        var rocket = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(0, 1), CarType.Rocket, CardinalDirection.Right);
        // The cars are looked up before the step, since afterwards their cells are empty and At
        // could not find them.
        var hit = new[] { board.At(1, 1)!, board.At(2, 1)!, board.At(3, 1)! };
        var delays = new List<float>();
        // Records the delays in the order they are handed out, so both the values and their
        // sequence are tested.
        contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleAnimationDelay).OnEntityAdded += (_, e, _, _) => delays.Add(e.trafficPuzzleAnimationDelay.Value);
        var v = TrafficPuzzleBoard.Config.RocketBoosterDashSpeed;
        // Replacing the blockers with their own value changes nothing in them, but raises the
        // change that makes the waiting booster go off.
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleApplyBoosterBlockers(contexts.trafficPuzzleMeta.trafficPuzzleApplyBoosterBlockers.Value);

        board.Step();

        // The delay is (distance - 0.5) × v for distances 0 to 3, with 0 being the rocket's own
        // cell. Despite its name the setting works as time per cell: a larger value means later
        // hits. A fifth entry would mean that the rocket went past the cone.
        Assert.Equal(new[] { -0.5f * v, 0.5f * v, 1.5f * v, 2.5f * v }, delays.ToArray(), new FloatComparer());
        // A cleared car is either no longer enabled or has lost its position; both count as off
        // the board.
        Assert.All(hit, car => Assert.False(car.isEnabled && car.hasTrafficPuzzlePosition));
        Assert.False(rocket.isEnabled);
    }

    [Fact]
    public void The_camera_fits_the_board_into_the_free_area()
    {
        var screen = new Vector2(1080, 1920);
        // Screen and reference size are equal here, so the offsets of 100 at two edges count as
        // 100 pixels each and leave 1720 of 1920.
        var margins = CameraFit.Margins(screen, new Vector2(1080, 1920), new CameraOffset(100, 100, 0, 0), (0, 0, 0, 0), adsDisabled: true);
        // The half width is 5 ÷ 2 plus half a cell, which gives 3, since the bounds run between
        // cell centres.
        var (size, position) = CameraFit.Orthographic(new RectInt(0, 0, 5, 5), screen, margins);

        // halfW 3 over a free area of 1080 × 1720 limits: 3 ÷ (1080 ÷ 1720) × (1920 ÷ 1720).
        Assert.Equal(3f / (1080f / 1720f) * (1920f / 1720f), size, 3);
        // The camera stands over the middle of the bounds; equal offsets at both edges shift it
        // neither up nor down.
        Assert.Equal(new Vector3(2.5f, 2.5f, -12), position);
        // A tall board is limited by the height, which the banner's room takes from.
        var withAds = CameraFit.Margins(screen, new Vector2(1080, 1920), new CameraOffset(100, 100, 0, 0), (0, 0, 0, 0), adsDisabled: false);
        // One column and a height of 11 make the height the limit, so less room from top to bottom
        // must give a larger size.
        var tall = new RectInt(0, 0, 1, 11);
        Assert.True(CameraFit.Orthographic(tall, screen, withAds).Size > CameraFit.Orthographic(tall, screen, margins).Size);
    }

    [Fact]
    public void One_tile_has_one_square_outline_and_a_ring_has_its_rim_and_its_hole()
    {
        // Each tile is split into two by two subcells before the walk, so a lone tile becomes the
        // cells (0, 0) to (1, 1) and its rim has four points.
        var one = global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.GetEdgesPoints(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.ScaledSubdivide([new Vector2Int(0, 0)], 2));
        Assert.Equal([[new(0, 0), new(1, 0), new(1, 1), new(0, 1)]], one.Select(l => l.ToArray()));

        var ring = new List<Vector2Int>();
        for (var x = 0; x < 3; x++) for (var y = 0; y < 3; y++) if (x != 1 || y != 1) ring.Add(new Vector2Int(x, y));
        var loops = global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.GetEdgesPoints(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.ScaledSubdivide(ring, 2));
        // The ring of eight tiles spans six by six subcells. Its rim counts 4 × 6 - 4 = 20 cells,
        // and the cells round the two-by-two hole form a four-by-four ring of 12.
        Assert.Equal(2, loops.Count);
        Assert.Equal((20, new Vector2Int(0, 0)), (loops[0].Length, loops[0][0]));
        Assert.Equal((12, new Vector2Int(2, 1)), (loops[1].Length, loops[1][0]));
        // The walk round the hole sets off to the left, from (2, 1) to (1, 1), whereas the lone
        // tile's rim starts to the right.
        Assert.Equal(new Vector2Int(1, 1), loops[1][1]);
        Assert.Equal(2, OutlineOf(ring).Count);

        // The outline view draws one line per rim, and the next level's tiles give the last lines back first.
        var edges = (TileEdgesView)TileEdgesView.Template.Instantiate();
        edges.SetPoints(ring);
        var drawn = edges.EdgeViews.ToArray();
        Assert.Equal(2, drawn.Length);
        // First and last point coincide, so every line is closed.
        Assert.All(drawn, e => Assert.Equal(e.Points[0], e.Points[^1]));
        Assert.All(drawn, e => Assert.Equal(e.Points, Enumerable.Range(0, e.LineRenderer.PositionCount).Select(e.LineRenderer.GetPosition)));
        Assert.All(drawn, e => Assert.True(e.LineRenderer.Mesh is { TriangleCount: > 0 }));
        Assert.Equal(-0.01f, drawn[0].Points[0].Z);
        edges.SetPoints([new Vector2Int(0, 0)]);
        Assert.Single(edges.EdgeViews);
        // Old lines may be reused or returned to the pool; what must not happen is one that still
        // shows under the outline without belonging to it.
        Assert.DoesNotContain(drawn, e => e.SceneObject.ActiveSelf && !e.IsDestroyed && e.Transform.Parent == edges.Transform && !edges.EdgeViews.Contains(e));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    public void The_outline_of_a_rectangle_turns_one_way_only_with_no_loop_at_its_first_corner(int width, int height)
    {
        var cells = new List<Vector2Int>();
        for (var x = 0; x < width; x++) for (var y = 0; y < height; y++) cells.Add(new Vector2Int(x, y));

        var line = Assert.Single(OutlineOf(cells));

        var turns = new List<float>();
        // Looks at each inner point with the segment before and the one after it; the end points
        // have only one neighbour each.
        for (var i = 1; i + 1 < line.Count; i++)
        {
            // The sign of the cross product a.X × b.Y - a.Y × b.X tells the direction of the turn:
            // (1, 0) followed by (0, 1) gives 1, a left turn.
            var (a, b) = (line[i] - line[i - 1], line[i + 1] - line[i]);
            // Points that fall together give a segment of almost no length and no usable
            // direction, so they are passed over.
            if (a.LengthSquared() > 1e-8f && b.LengthSquared() > 1e-8f) turns.Add(a.X * b.Y - a.Y * b.X);
        }
        // Either direction is accepted, but not a mixture; the tolerance of 1e-5 lets straight
        // stretches with rounding noise pass.
        Assert.True(turns.All(t => t >= -1e-5f) || turns.All(t => t <= 1e-5f), "the outline turns back on itself");
        // Tiles are centred on whole coordinates, so a board of the given width ends half a tile
        // beyond its first and last centre.
        Assert.All(line, p => Assert.InRange(p.X, -0.5f, width - 0.5f));
    }

    [Fact]
    public void A_rim_walk_over_two_thousand_steps_is_logged_and_the_board_shows_without_an_outline()
    {
        // A row of 500 tiles has a rim of 4 × 500 = 2000 subcells and still closes; one more tile does not.
        static List<Vector2Int> Row(int length) => Enumerable.Range(0, length).Select(x => new Vector2Int(x, 0)).ToList();
        // The row becomes 1000 by 2 subcells, and in a strip two cells high every subcell lies on
        // the rim. That is why the limit is reached at 500 tiles, and 501 with 2004 subcells
        // exceed it.
        Assert.Single(OutlineOf(Row(500)));

        using var log = new LogCapture("*");
        Assert.Empty(OutlineOf(Row(501)));
        Assert.Contains(log.Lines, l => l.Contains("Infinite loop"));
        // The walk itself throws; it is the outline view that catches and logs, so a level with a
        // huge board still starts.
        var walk = Assert.Throws<InvalidOperationException>(() =>
            global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.GetEdgesPoints(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.ScaledSubdivide(Row(501), 2)));
        Assert.Equal("Infinite loop", walk.Message);
    }

    [Fact]
    public void Cells_of_the_last_column_or_row_of_the_bounds_start_no_loop_and_one_point_extrudes_to_a_square()
    {
        // Undivided cells: a lone cell or a one-wide strip lies in the last column (or row) it spans, so no walk starts.
        Assert.Empty(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.GetEdgesPoints([new Vector2Int(3, 3)]));
        // Both cells share one column, which is the last one as well. Dividing the tiles first
        // avoids this, as each tile is then at least two cells wide.
        Assert.Empty(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.GetEdgesPoints([new Vector2Int(0, 0), new Vector2Int(0, 1)]));
        Assert.Empty(OutlineOf([]));

        Assert.Empty(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.ExtrudeEdgesLoops([], 0.5f));
        // The point (2, 2) becomes the four corners half a unit away from it, starting at the
        // lower left.
        Assert.Equal([new(1.5f, 1.5f), new(2.5f, 1.5f), new(2.5f, 2.5f), new(1.5f, 2.5f)],
            global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.ExtrudeEdgesLoops([new Vector2Int(2, 2)], 0.5f));
    }

    /// <summary>
    /// The two methods belong together: the doubled first point that Simplify leaves behind is
    /// expected by InsetCorners, so neither can be tidied up alone.
    /// </summary>
    [Fact]
    public void Simplify_keeps_the_first_corner_twice_and_the_line_insets_it_once()
    {
        // The square is closed, its last point repeating the first.
        List<Vector2Int> square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 0)];
        Assert.Equal([new(0, 0), new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 0)],
            global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.Simplify(square));
        // A negative inset moves the corners inwards, from 0 to 0.2 and from 1 to 0.8, and the six
        // input points become five. Rounding removes float noise before the exact comparison.
        Assert.Equal([new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.8f, 0.8f), new(0.2f, 0.8f), new(0.2f, 0.2f)],
            TileEdgeView.InsetCorners(global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2IntExtensions.Simplify(square), -0.2f).Select(p => new Vector2(MathF.Round(p.X, 4), MathF.Round(p.Y, 4))));
    }

    /// <summary>The lines the outline view draws around <paramref name="cells"/>, in board coordinates.</summary>
    private static List<List<Vector2>> OutlineOf(List<Vector2Int> cells)
    {
        // Every call builds its own view, so no line from an earlier outline can slip into the
        // result.
        var edges = (TileEdgesView)TileEdgesView.Template.Instantiate();
        edges.SetPoints(cells);
        return edges.EdgeViews.Select(e => e.Points.Select(p => new Vector2(p.X, p.Y)).ToList()).ToList();
    }

    [Fact]
    public void Bevel_leaves_short_inputs_alone_and_rounds_a_corner_with_at_least_ten_points()
    {
        List<Vector2> two = [new(0, 0), new(1, 0)];
        // Two points have no corner to round, and the same list comes back, not a copy: a caller
        // that changes the result changes its input as well.
        Assert.Same(two, global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2Extensions.Bevel(two, 0.15f));
        List<Vector2> corner = [new(0, 0), new(2, 0), new(2, 2)];
        var rounded = global::Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model.Vector2Extensions.Bevel(corner, 0.15f);
        // The two end points stay and the one corner is replaced by at least ten, which makes
        // twelve or more.
        Assert.True(rounded.Count >= 12, $"{rounded.Count} points");
        Assert.Equal(new Vector2(2, 2), rounded[^1]);
    }

    [Fact]
    public void Level_end_parameters_count_the_moves_and_three_starts_count_three_retries()
    {
        // Of 12 moves 5 are left, so 7 were used; the names and their order are part of what is
        // reported.
        var extra = TrafficPuzzleTrackingExtensions.GetLevelEndParams(12, 5);
        Assert.Equal(["moves", "moves_used", "moves_left"], extra.Select(p => p.Name));
        Assert.Equal(["12", "7", "5"], extra.Select(p => p.Value.ToString()));

        var contexts = new global::Kestrow.Contexts();
        contexts.game.ReplaceCurrentLevelMetaData(4, TrafficPuzzleLevelService.LevelType, new LevelMetaData());
        // Each start initialises the same level number again. The running record has to be kept
        // for that; if it were replaced by a new one, the count would end at 1.
        for (var i = 0; i < 3; i++)
        {
            TrafficPuzzleLevelService.InitializeMetaData(contexts, 4);
            contexts.game.currentLevelMetaData.Data.Retries++;
        }
        Assert.Equal(3, contexts.game.currentLevelMetaData.Data.Retries);
    }

    [Fact]
    public void Obstacle_records_carry_the_mode_s_own_obstacle_type_onto_their_piece()
    {
        // The parameter's type is read by reflection and compared with the fully named
        // enumeration, because a type of the same short name from another namespace would be easy
        // to pick up unnoticed.
        var parameter = typeof(TrafficPuzzleEntity).GetMethod(nameof(TrafficPuzzleEntity.AddTrafficPuzzleObstacleType))!.GetParameters().Single();
        Assert.Equal(typeof(global::Vexmoor.Ostrane.TrafficPuzzle.Model.ObstacleType), parameter.ParameterType);
    }

    /// <summary>
    /// Set refuses when a level already exists, whereas Replace overwrites it; code that may run
    /// with a level present therefore has to use Replace.
    /// </summary>
    [Fact]
    public void The_unique_level_cannot_be_set_twice()
    {
        var contexts = new global::Kestrow.Contexts();
        var data = new LevelData([], [], [], [], 1, 1);
        contexts.trafficPuzzleMeta.SetTrafficPuzzleLevel(0, 0, data);

        var error = Assert.ThrowsAny<Exception>(() => contexts.trafficPuzzleMeta.SetTrafficPuzzleLevel(1, 1, data));

        Assert.StartsWith("Could not set TrafficPuzzleLevel!", error.Message);
    }

    /// <summary>
    /// Compares the rocket's delays with a tolerance of 1e-5, since products such as 2.5 × v need
    /// not match to the last bit.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Values that count as equal must have equal hash codes, and with a tolerance only a
        /// constant can promise that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
