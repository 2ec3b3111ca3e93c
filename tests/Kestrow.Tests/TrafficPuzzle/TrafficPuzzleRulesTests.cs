/*
 * Plays the puzzle's rules on small boards sketched as text, with no game booted. Most tests start
 * a board from a sketch, place cars or create input entities directly, and then read the pieces,
 * counters and win or loss flags. Step lets a test look between passes, while Settle carries the
 * board on through the passes that follow. A few tests run a single system by itself, to see its
 * effect without the rest of the rules moving the board.
 */
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// Sketch rows are written from the top down while y counts up from the bottom row, so in "## ##
/// ##", "R^ R^ ..", ".. .. S^" the spawn tile is at (2, 0) and the red cars at (0, 1) and (1, 1).
/// The letter gives the piece and the mark after it the heading; ## is an obstacle and S a tile
/// where cars can be placed.
/// </summary>
public class TrafficPuzzleRulesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// isolated world. BoardRecordingSpending installs its tracking in it.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// The car placed at (2, 0) drives up to (2, 1) and makes three reds in a row. The run clears
    /// the board, which wins, and one of the three cars is spent, leaving 2.
    /// </summary>
    [Fact]
    public void A_car_placed_into_a_gap_completes_the_row_and_a_cleared_board_wins()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", "R^ R^ ..", ".. .. S^"], cars: 3);
        Assert.Equal(CarType.Red, board.NextCar);

        Assert.True(board.Place(new Vector2Int(2, 0)));

        Assert.True(board.IsWon);
        Assert.False(board.IsLost);
        Assert.Equal(0, board.Cars());
        Assert.Equal(2, board.RemainingCars);
    }

    /// <summary>
    /// Both commands exist before the board runs, so the second has to see that the first used up
    /// the last car. The blue car plus one placed car make 2, and the counter stops at 0 instead of
    /// going to -1.
    /// </summary>
    [Fact]
    public void Two_place_commands_in_one_frame_with_one_car_left_place_one()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", ".. B^ ..", "S^ .. S^"], cars: 1);
        var input = board.Contexts.input;
        input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Vector2Int(0, 0));
        input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Vector2Int(2, 0));

        board.Settle();

        Assert.Equal(2, board.Cars());
        Assert.Equal(0, board.RemainingCars);
    }

    [Fact]
    public void Taps_while_placing_is_blocked_place_nothing_and_cost_nothing()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", ".. B^ ..", "S^ .. S^"], cars: 3);
        // Blockers are kept by object identity, so any object can hold placing closed; here the
        // test instance itself does.
        board.Contexts.trafficPuzzleMeta.AddPlaceCarBlocker(this);
        board.Contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Vector2Int(0, 0));

        board.Step();

        Assert.Equal(1, board.Cars());
        Assert.Equal(3, board.RemainingCars);
    }

    [Fact]
    public void An_occupied_spawn_tile_refuses_the_car_and_marks_tile_and_piece()
    {
        var board = TrafficPuzzleBoard.Start(["## ##", "R^ ..", "S^ .."], cars: 3);
        // The red car at (0, 1) stands right ahead, so the placed car cannot leave its spawn tile
        // and the next command finds the tile occupied.
        Assert.True(board.Place(new Vector2Int(0, 0)));
        var input = board.Contexts.input;
        input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Vector2Int(0, 0));
        var marked = new List<TrafficPuzzleEntity>();
        // Marks are collected as they are added, so one taken off again before the step ends is
        // still counted.
        board.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleBlockedCarPlacement).OnEntityAdded += (_, entity, _, _) => marked.Add(entity);

        board.Step();

        Assert.Equal(2, marked.Count);
        Assert.Contains(marked, e => e.hasTrafficPuzzleTileType);
        Assert.Contains(marked, e => e.hasTrafficPuzzleCarType);
        Assert.Equal(2, board.Cars());
        // Only the first, accepted car was paid for: 3 - 1 = 2.
        Assert.Equal(2, board.RemainingCars);
    }

    [Fact]
    public void A_restricted_spawn_tile_refuses_the_car_marking_only_itself()
    {
        var board = TrafficPuzzleBoard.Start(["## ##", ".. B^", "S^ S^"], cars: 3);
        var tile = board.Contexts.trafficPuzzle.GetTileWithPosition(new Vector2Int(0, 0))!;
        tile.isTrafficPuzzleRestricted = true;
        var marked = new List<TrafficPuzzleEntity>();
        board.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleBlockedCarPlacement).OnEntityAdded += (_, entity, _, _) => marked.Add(entity);
        board.Contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Vector2Int(0, 0));

        board.Step();

        // No piece stands on the tile, so unlike the occupied case there is only the tile to mark,
        // and the refused car is not charged.
        Assert.Equal([tile], marked);
        Assert.Equal(1, board.Cars());
        Assert.Equal(3, board.RemainingCars);
    }

    [Theory]
    [InlineData(0, false)] // a piece stands ahead: at rest as soon as the placement animation ends
    [InlineData(1, true)] // the way ahead is free: still placed until it has driven
    public void A_placed_car_keeps_its_mark_while_animating_and_loses_it_only_before_a_piece_or_the_edge(int x, bool stillPlaced)
    {
        var board = TrafficPuzzleBoard.Start(["## ##", "R^ ..", ".. .."], cars: 3);
        var contexts = board.Contexts;
        var cell = new Vector2Int(x, 0);
        var placed = TrafficPuzzleLevelService.CreateCar(contexts, cell, CarType.Blue, CardinalDirection.Up);
        placed.isTrafficPuzzlePlaced = true;
        placed.AddTrafficPuzzleAnimations(new HashSet<IAnimation>());
        // The system is run by hand instead of through the board, so no move pass can shift the
        // car; that is why the position must still be the starting cell at the end.
        var rest = new RemovePlacedAfterParkPositionSystem(contexts);
        rest.Activate();
        rest.Execute();
        Assert.True(placed.isTrafficPuzzlePlaced);

        // Nothing but the end of the animation changes between the two runs, so a mark lost now
        // was held by the animation alone.
        placed.RemoveTrafficPuzzleAnimations();
        rest.Execute();

        Assert.Equal(stillPlaced, placed.isTrafficPuzzlePlaced);
        Assert.Equal(cell, placed.trafficPuzzlePosition.Value);
    }

    [Fact]
    public void Left_heading_cars_move_first_and_the_others_follow_in_a_later_pass()
    {
        var board = TrafficPuzzleBoard.New();
        var contexts = board.Contexts;
        board.Start(LevelSketch.Parse(["## ## ## ## ## ## ##", "## .. .. Y^ .. .. ##", "## ## ## ## ## ## ##"], 3));
        // Yellow at (3, 1) separates the two cars. Each has one free cell before an obstacle: the
        // left one can go from x 2 to 1, the right one from 4 to 5. After the first pass only the
        // left car has moved, and a second request is needed for the other.
        var left = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(2, 1), CarType.Red, CardinalDirection.Left);
        var right = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(4, 1), CarType.Blue, CardinalDirection.Right);
        contexts.trafficPuzzleMeta.RequestMove();

        board.Step();

        Assert.Equal(new Vector2Int(1, 1), left.trafficPuzzlePosition.Value);
        Assert.Equal(new Vector2Int(4, 1), right.trafficPuzzlePosition.Value);
        contexts.trafficPuzzleMeta.RequestMove();
        board.Step();
        Assert.Equal(new Vector2Int(5, 1), right.trafficPuzzlePosition.Value);
    }

    /// <summary>
    /// The lane has no obstacle in it, so blue at x 2 drives off the right edge, red follows
    /// through the freed cells, and both are collected while the level starts.
    /// </summary>
    [Fact]
    public void Cars_in_one_lane_close_up_and_a_car_reaching_the_edge_is_collected()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ## ##", "R> .. B> ..", "## ## ## ##"], cars: 1);

        Assert.Equal(0, board.Cars());
    }

    /// <summary>
    /// The car enters from (0, 1) beside a pad that covers x 1 to 2. A completed pad holds it at 0,
    /// while an unfinished one is driven across until the obstacle at x 4 stops it at 3.
    /// </summary>
    [Theory]
    [InlineData(".. B^ .. .. ##", false, 3)]
    [InlineData(".. .. .. .. ##", true, 0)]
    public void Only_a_completed_helipad_stops_a_car(string upperRow, bool completed, int stopX)
    {
        var board = TrafficPuzzleBoard.New();
        var contexts = board.Contexts;
        // A car on the pad's upper half keeps it from completing; an empty pad completes as the level starts.
        board.Start(LevelSketch.Parse(["## ## ## ## ##", upperRow, ".. .. .. .. ##", "## ## ## ## ##"], 3, helipads: [(1, 1)]));
        Assert.Equal(completed, contexts.trafficPuzzle.GetHelipadWithPosition(new Vector2Int(1, 1))!.isTrafficPuzzleLevelElement);
        var car = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(0, 1), CarType.Red, CardinalDirection.Right);
        contexts.trafficPuzzleMeta.RequestMove();

        board.Step();

        Assert.Equal(new Vector2Int(stopX, 1), car.trafficPuzzlePosition.Value);
    }

    [Fact]
    public void A_still_board_asks_for_a_match_pass_which_matching_nothing_asks_for_no_move()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ## ##", "## R^ B^ ##", "## ## ## ##"], cars: 3);
        var contexts = board.Contexts;
        var requests = new List<string>();
        var meta = contexts.trafficPuzzleMeta;
        // The handlers are attached after the level has started, so the passes of the start itself
        // are not recorded. A request shows up as an update of the matching blockers component.
        meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleMatchBlockers).OnEntityUpdated += (_, _, _, _, _) => requests.Add("match");
        meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers).OnEntityUpdated += (_, _, _, _, _) => requests.Add("move");
        var moved = 0;
        contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleMove).OnEntityAdded += (_, _, _, _) => moved++;

        meta.RequestMove();
        board.Settle();

        // The one move is the test's own request. If a match pass that found nothing asked for
        // another move, a still board would keep itself busy without end.
        Assert.Equal(["move", "match"], requests);
        Assert.Equal(0, moved);
    }

    /// <summary>
    /// The order runs from least to most progress along the heading: for Right by rising x (0, 1, 2
    /// gives a, c, b), for Down by falling y. Cars b and c share y 1, and the tie keeps the order
    /// in which they were passed in.
    /// </summary>
    [Fact]
    public void Cars_are_ordered_by_their_progress_along_a_heading_and_a_bad_heading_is_refused()
    {
        var board = TrafficPuzzleBoard.New();
        var contexts = board.Contexts;
        board.Start(LevelSketch.Parse(["## ## ## ##", ".. .. .. ..", ".. .. .. ..", "## ## ## ##"], 3));
        var a = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(0, 2), CarType.Red, CardinalDirection.Up);
        var b = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(2, 1), CarType.Red, CardinalDirection.Up);
        var c = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(1, 1), CarType.Red, CardinalDirection.Up);
        TrafficPuzzleEntity[] cars = [a, b, c];

        Assert.Equal([a, c, b], MoveSystem.OrderByDirection(cars, CardinalDirection.Right));
        Assert.Equal([b, c, a], MoveSystem.OrderByDirection(cars, CardinalDirection.Left));
        Assert.Equal([b, c, a], MoveSystem.OrderByDirection(cars, CardinalDirection.Up));
        Assert.Equal([a, b, c], MoveSystem.OrderByDirection(cars, CardinalDirection.Down));
        // ToList enumerates the result, so the refusal is seen even if the ordering is evaluated
        // lazily.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MoveSystem.OrderByDirection(cars, (CardinalDirection)4).ToList());
        Assert.Equal("direction", error.ParamName);
    }

    [Fact]
    public void A_red_row_and_a_red_column_sharing_a_car_match_five_cars_and_the_others_stay()
    {
        var board = TrafficPuzzleBoard.New();
        var contexts = board.Contexts;
        // Every car faces an obstacle, so nothing moves; the match pass is asked for directly.
        var level = LevelSketch.Parse(["## ## ## ## ##", "## R^ R^ R^ B^", "## ## R^ ## ##", "## ## R^ ## ##", "## ## ## ## ##"], 1);
        TrafficPuzzleLevelService.CreateTrafficPuzzleLevel(contexts, 0, 0, level);
        board.Step();
        // Counting starts only after the step that builds the level. The row holds x 1 to 3 at y 3
        // and the column y 1 to 3 at x 2, so the car at (2, 3) is in both, and 3 + 3 - 1 = 5 shows
        // that it is marked once.
        var matched = 0;
        contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleMatch).OnEntityAdded += (_, _, _, _) => matched++;

        board.Settle();

        Assert.Equal(5, matched);
        Assert.Equal(1, board.Cars());
        Assert.Equal(CarType.Blue, board.At(4, 3)!.trafficPuzzleCarType.Value);
    }

    /// <summary>
    /// Four reds go as one run, leaving 0 and not 1. A gap or an ambulance splits the reds into
    /// groups of two or one, too short to match, and three ambulances side by side are no run at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("R^ R^ R^ R^", 0)]
    [InlineData("R^ R^ .. R^", 3)]
    [InlineData("R^ A^ R^ R^", 4)]
    [InlineData("A^ A^ A^ ..", 3)]
    public void Runs_of_three_match_whole_and_gaps_or_ambulances_break_them(string row, int left)
    {
        var board = TrafficPuzzleBoard.Start(["## ## ## ##", row, "## ## ## ##"], cars: 1);

        Assert.Equal(left, board.Cars());
    }

    [Fact]
    public void A_placed_car_still_travelling_breaks_a_run()
    {
        var board = TrafficPuzzleBoard.New();
        var contexts = board.Contexts;
        board.Start(LevelSketch.Parse(["## ## ## ##", "R^ .. R^ ..", "## ## ## ##"], 1));
        var placed = TrafficPuzzleLevelService.CreateCar(contexts, new Vector2Int(1, 1), CarType.Red, CardinalDirection.Up);
        // The placed mark together with a running animation makes the car count as travelling.
        // Without them the reds at x 0, 1 and 2 would be a run of three.
        placed.isTrafficPuzzlePlaced = true;
        placed.AddTrafficPuzzleAnimations(new HashSet<IAnimation>());
        contexts.trafficPuzzleMeta.RequestMatch();

        board.Step();
        board.Step();

        Assert.False(placed.isTrafficPuzzleMatch);
        Assert.Equal(3, board.Cars());
    }

    [Fact]
    public void A_board_of_only_ambulances_and_booster_cars_offers_red()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", "A^ V^ P^", ".. S^ .."], cars: 2);

        // No piece here has an ordinary colour to draw from, so the choice falls back to red, or
        // to the colour given by the caller, as the blue case shows.
        Assert.Equal(CarType.Red, board.NextCar);
        Assert.Equal(CarType.Red, GameService.GetRandomExistingWeightedCarType(board.Contexts));
        Assert.Equal(CarType.Blue, GameService.GetRandomExistingWeightedCarType(board.Contexts, CarType.Blue));
    }

    [Fact]
    public void An_enforced_next_car_is_taken_once_and_a_new_level_drops_it()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", "B^ .. ..", "S^ S^ S^"], cars: 5);
        var meta = board.Contexts.trafficPuzzleMeta;
        // The car on offer was chosen before this, so the enforced colour does not change the car
        // placed now but the one offered after it. Taking it removes the component, which keeps it
        // from being used twice.
        meta.ReplaceTrafficPuzzleEnforcedNextCarType(CarType.Yellow);
        Assert.True(board.Place(new Vector2Int(1, 0)));
        Assert.Equal(CarType.Yellow, board.NextCar);
        Assert.False(meta.hasTrafficPuzzleEnforcedNextCarType);

        meta.ReplaceTrafficPuzzleEnforcedNextCarType(CarType.Green);
        board.Start(LevelSketch.Parse(["## ##", "B^ ..", "S^ .."], 3));

        // Green was enforced but never taken, so the new level must drop it. Its only coloured car
        // is blue, which leaves blue as the next car.
        Assert.False(meta.hasTrafficPuzzleEnforcedNextCarType);
        Assert.Equal(CarType.Blue, board.NextCar);
    }

    [Fact]
    public void Two_ambulances_and_three_helipads_give_two_goals_and_no_free_cars_goal()
    {
        var board = TrafficPuzzleBoard.Start(
            ["## ## ## ## ## ##", "A^ A^ R^ .. .. ..", "R^ R^ R^ .. .. ..", ".. .. .. .. .. .."], cars: 3, helipads: [(0, 0), (2, 0), (4, 0)]);
        var meta = board.Contexts.trafficPuzzleMeta;

        // Totals are checked, not what remains, because the empty pad at (4, 0) completes as the
        // level starts. With special goals on the board, clearing the cars is no goal of its own.
        Assert.Equal(2, meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance)!.trafficPuzzleGoalTotal.Value);
        Assert.Equal(3, meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads)!.trafficPuzzleGoalTotal.Value);
        Assert.Null(meta.GetEntityWithTrafficPuzzleGoalType(GoalType.FreeCars));
        Assert.False(board.IsWon);
    }

    /// <summary>
    /// Red is the only colour to draw. The two placed cars drive up to (2, 1) and (3, 1) and form a
    /// run with the red at (1, 1); once it is gone the ambulance has a free lane to the right edge,
    /// and leaving the board counts its goal down from 1 to 0.
    /// </summary>
    [Fact]
    public void An_ambulance_freed_by_a_match_drives_off_and_wins_the_level()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ## ## __", "A> R^ .. .. ..", ".. .. S^ S^ __"], cars: 5);
        var goal = board.Contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance)!;
        Assert.Equal(1, goal.trafficPuzzleGoalRemaining.Value);

        board.Place(new Vector2Int(2, 0));
        board.Place(new Vector2Int(3, 0));

        Assert.Equal(0, goal.trafficPuzzleGoalRemaining.Value);
        Assert.True(board.IsWon);
    }

    /// <summary>
    /// The pad covers the two by two block from (1, 1) to (2, 2), filled by two reds above two
    /// blues, so both pairs must go before it completes. From then on it carries the level element
    /// mark, as a piece does.
    /// </summary>
    [Fact]
    public void A_helipad_completes_when_its_cells_are_cleared_and_then_blocks_like_a_piece()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ## ##", ".. R^ R^ ..", ".. B^ B^ ..", "S^ .. .. S^"], cars: 8, helipads: [(1, 1)]);
        var helipad = board.Contexts.trafficPuzzle.GetHelipadWithPosition(new Vector2Int(1, 1))!;
        Assert.False(helipad.isTrafficPuzzleLevelElement);

        // Which colours are offered decides how many placings are needed, so the two spawn tiles
        // are used in turn until the level ends, for at most six of the eight cars.
        var path = new Queue<Vector2Int>([new(0, 0), new(3, 0), new(0, 0), new(3, 0), new(0, 0), new(3, 0)]);
        while (!board.IsOver && path.Count > 0) board.Place(path.Dequeue());

        Assert.True(board.IsWon, $"not won; {board.BoardKey()}");
        Assert.True(helipad.isTrafficPuzzleLevelElement);
    }

    /// <summary>
    /// Both boards spend their only car. In the first it makes just two reds and the level is lost;
    /// in the second it completes a run of three, and the win takes precedence over the empty
    /// supply.
    /// </summary>
    [Fact]
    public void Running_out_of_cars_fails_the_level_but_goals_reached_by_the_last_car_complete_it()
    {
        var lost = TrafficPuzzleBoard.Start(["## ## ##", "R^ .. ..", "S^ S^ S^"], cars: 1);
        lost.Place(new Vector2Int(2, 0));
        Assert.True(lost.IsLost);
        Assert.False(lost.IsWon);

        var won = TrafficPuzzleBoard.Start(["## ## ##", "R^ R^ ..", ".. .. S^"], cars: 1);
        won.Place(new Vector2Int(2, 0));
        Assert.True(won.IsWon);
        Assert.False(won.IsLost);
    }

    [Fact]
    public void Goals_done_with_no_cars_left_complete_the_level_and_do_not_fail_it()
    {
        var board = TrafficPuzzleBoard.Start(["## ##", "R^ ..", "S^ .."], cars: 3);
        var contexts = board.Contexts;
        // Sets up the tie by hand: no cars on the board, none left to place and none on offer.
        // Both the winning and the losing condition hold when the next car is asked for, and only
        // completion may be reported.
        foreach (var car in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities()) car.Destroy();
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleRemainingCars(0);
        if (contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType) contexts.trafficPuzzleMeta.RemoveTrafficPuzzleNextCarType();
        contexts.trafficPuzzleMeta.RequestPlaceCar();

        board.Step();

        Assert.True(contexts.game.isLevelComplete);
        Assert.False(contexts.game.isLevelFailed);
    }
    [Fact]
    public void A_finished_level_closes_placing_until_the_next_level_starts()
    {
        var board = TrafficPuzzleBoard.Start(["## ## ##", ".. B^ ..", "S^ .. S^"], cars: 3);
        var contexts = board.Contexts;
        contexts.game.isLevelFailed = true;
        board.Step();
        // The system puts itself in as the blocker when a level ends, so the place command that
        // follows is ignored and the blue car stays alone.
        Assert.Contains(contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value, o => o is LevelEndBlockPlaceCarSystem);
        contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(CarType.Red, new Vector2Int(0, 0));
        board.Step();
        Assert.Equal(1, board.Cars());

        contexts.game.isLevelFailed = false;
        Assert.True(board.Start(LevelSketch.Parse(["## ##", "B^ ..", ".. S^"], 3)));

        // Starting a level has to clear the blockers, otherwise the new board would refuse its
        // first car. The placing below confirms it by taking the counter from 3 to 2.
        Assert.Empty(contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value);
        Assert.True(board.Place(new Vector2Int(1, 0)));
        Assert.Equal(2, board.RemainingCars);
    }

    [Fact]
    public void Placing_an_armed_booster_car_spends_one_reports_it_and_costs_no_car()
    {
        var (board, analytics) = BoardRecordingSpending();
        var meta = board.Contexts.trafficPuzzleMeta;
        var rocket = meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.Rocket)!;
        rocket.ReplaceTrafficPuzzleItemAmount(2);
        // Arming goes through an input entity and needs its own step, so that the booster is
        // active before the placing is handled.
        board.Contexts.input.CreateEntity().AddTrafficPuzzleActivateBooster(BoosterType.Rocket);
        board.Step();

        Assert.True(board.Place(new Vector2Int(2, 0)));

        Assert.Equal(1, rocket.trafficPuzzleItemAmount.Value);
        Assert.False(rocket.isTrafficPuzzleBoosterActive);
        // The booster is paid from its own stock, 2 to 1, and the level's supply of 3 cars stays
        // whole.
        Assert.Equal(3, board.RemainingCars);
        var spend = Assert.Single(analytics.Events, e => e.Name == "currency_spend");
        // Only the first four parameters are compared, in order, so their sequence in the event is
        // part of what is checked.
        Assert.Equal(["traffic_puzzle", "1", "1", "Rocket"], spend.Parameters.Take(4).Select(p => p.Value?.ToString()));
    }

    /// <summary>
    /// Runs the collecting system by itself on one car held by two blockers. The car is ready to be
    /// collected from the start, but is marked for it only once the last of its own blockers has
    /// gone.
    /// </summary>
    [Fact]
    public void A_leaving_car_waits_for_its_last_collect_blocker_and_a_blocker_it_never_held_wakes_nothing()
    {
        var contexts = new global::Kestrow.Contexts();
        var collect = new CollectCarSystem(contexts);
        collect.Activate();
        var car = TrafficPuzzleLevelService.CreateCar(contexts, Vector2Int.zero, CarType.Red, CardinalDirection.Up);
        object travel = new(), move = new();
        car.AddCollectCarBlocker(travel);
        car.AddCollectCarBlocker(move);
        car.isTrafficPuzzleCollectableCar = true;
        collect.Execute();
        Assert.False(car.isTrafficPuzzleCollectCar);

        car.RemoveCollectCarBlocker(move);
        // This run uses up whatever removing the first blocker queued. The idle check below
        // therefore depends on the foreign blocker alone.
        collect.Execute();
        car.RemoveCollectCarBlocker(new object());
        Assert.True(collect.IsIdle);
        Assert.False(car.isTrafficPuzzleCollectCar);

        car.RemoveCollectCarBlocker(travel);
        // Taking off the last blocker removes the whole component instead of leaving an empty set,
        // and the next run then collects the car.
        Assert.False(car.hasTrafficPuzzleCollectCarBlockers);
        collect.Execute();
        Assert.True(car.isTrafficPuzzleCollectCar);
    }

    [Fact]
    public void A_free_booster_car_spends_nothing_and_reports_no_spending()
    {
        var (board, analytics) = BoardRecordingSpending();
        var rocket = board.Contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.Rocket)!;
        // With a stock of 0 only the infinite mark lets the rocket be armed. The amount must stay
        // 0 and not drop to -1, and since nothing was spent nothing is reported.
        rocket.ReplaceTrafficPuzzleItemAmount(0);
        rocket.isTrafficPuzzleInfiniteAmount = true;
        board.Contexts.input.CreateEntity().AddTrafficPuzzleActivateBooster(BoosterType.Rocket);
        board.Step();

        Assert.True(board.Place(new Vector2Int(2, 0)));

        Assert.Equal(0, rocket.trafficPuzzleItemAmount.Value);
        Assert.False(rocket.isTrafficPuzzleBoosterActive);
        Assert.Equal(3, board.RemainingCars);
        Assert.DoesNotContain(analytics.Events, e => e.Name == "currency_spend");
    }

    /// <summary>A board with two spawn tiles whose tracking records what it sends.</summary>
    private (TrafficPuzzleSimulator Board, global::Kestrow.Tests.Analytics.RecordingAnalyticsProxy Analytics) BoardRecordingSpending()
    {
        var analytics = new global::Kestrow.Tests.Analytics.RecordingAnalyticsProxy();
        var board = TrafficPuzzleBoard.Start(["## ## ##", "B^ .. ..", "S^ .. S^"], cars: 3);
        // Tracking is built only after the level has started, so the recorder holds nothing from
        // the start itself. Handing it to the world is what lets the spending of the later placing
        // reach the recorder.
        var tracking = new global::Kestrow.Services.Analytics.Tracking(board.Contexts, new global::Kestrow.Tests.Analytics.TestServiceConfig(), analytics);
        tracking.SetGdprConsent(true);
        _world.WithTracking(tracking);
        return (board, analytics);
    }
}
