/*
 * Checks how the board's tiles, cars, helipad and obstacles look and react. The plate tests call
 * TileCorners directly and need no game, while Visit boots one, starts a chosen level and returns
 * it with its board context; the test that asked for it must dispose it. The landing test builds
 * its own contexts in an isolated world and steps the tweens by hand, so its timing doesn't depend
 * on a running game. Tests that change an entity run frames before they look at its view, since
 * the game's systems carry the change over.
 */
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The board's tiles (rounded plates from their neighbours, the spawn light under the pointer) and the helipad's landing.</summary>
public class TrafficPuzzleTileViewTests
{
    /// <summary>Each row: the neighbour offsets that hold a tile, and the plate with its turn.</summary>
    public static TheoryData<string, TileCorner, float> Neighbourhoods => new()
    {
        { "", TileCorner.Quadruple, 0 },
        { "-1,-1", TileCorner.Triple, 0 },
        { "1,-1", TileCorner.Triple, 90 },
        { "-1,0", TileCorner.Double, 0 }, // the right end of a one-high row
        { "0,-1", TileCorner.Double, 90 }, // the top of a column
        { "-1,1 1,-1", TileCorner.DoubleOpposing, 0 },
        { "1,1 -1,-1", TileCorner.DoubleOpposing, 270 },
        { "-1,0 0,-1 -1,-1", TileCorner.Single, 0 }, // the top right of a 2 x 2 block
        { "1,0 0,-1 1,-1", TileCorner.Single, 90 }, // its top left
        { "-1,0 1,0 0,1 0,-1 -1,-1 1,1 -1,1 1,-1", TileCorner.None, 0 }, // inside
        { "-1,0 1,0", TileCorner.None, 0 }, // the middle of a row rounds nothing: every corner has an edge neighbour
    };

    /// <summary>
    /// With "-1,0" the set holds (-1,0) and (0,0): the left neighbour covers both left corners and
    /// the two right ones stay open, which is Double at turn 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Neighbourhoods))]
    public void A_tile_rounds_the_corners_its_neighbours_leave_open(string neighbours, TileCorner corner, float angle)
    {
        // An empty string must yield no offsets at all; without RemoveEmptyEntries it would yield
        // one empty piece, and int.Parse would throw on it.
        var tiles = neighbours.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(',')).Select(p => new Vector2Int(int.Parse(p[0]), int.Parse(p[1]))).ToHashSet();
        tiles.Add(new Vector2Int(0, 0));
        Assert.Equal((corner, angle), TileCorners.Classify(tiles.Contains, new Vector2Int(0, 0)));
    }

    [Fact]
    public void A_plate_mesh_keeps_to_its_cell_and_rounds_only_its_corners()
    {
        // The square plate is the control: it does have a vertex at the top right, so the lack of
        // one on the Single plate means that corner is rounded.
        var square = TileCorners.BuildMesh(TileCorner.None);
        var rounded = TileCorners.BuildMesh(TileCorner.Single);
        // A cell is one unit wide around the origin, so half a unit is the edge; the extra 0.0001
        // allows for float rounding.
        Assert.All(rounded.Vertices, v => Assert.True(MathF.Abs(v.X) <= 0.5001f && MathF.Abs(v.Y) <= 0.5001f));
        Assert.Contains(square.Vertices, v => v.X > 0.49f && v.Y > 0.49f);
        Assert.DoesNotContain(rounded.Vertices, v => v.X > 0.49f && v.Y > 0.49f);
        Assert.Contains(rounded.Vertices, v => v.X < -0.49f && v.Y > 0.49f);
    }

    /// <summary>Starts the mode at a level (zero-based) and runs until the player may place.</summary>
    private static (GameHarness Game, TrafficPuzzleContext Board) Visit(int level)
    {
        var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // The count of completed levels picks the level to start: 12 completed starts the
        // zero-based level 12.
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        // A running service isn't enough, since a car can be placed only once a next car type is
        // offered.
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        return (game, contexts.trafficPuzzle);
    }

    private static TileView View(TrafficPuzzleEntity tile) => Assert.IsType<TileView>(tile.trafficPuzzleView.Value);

    [Fact]
    public void Each_piece_shows_the_pooled_visual_of_its_type_and_stands_where_its_entity_says()
    {
        var (game, board) = Visit(12); // a level with a helipad and obstacles
        // A variable from a deconstructed tuple can't be a using declaration itself, so this
        // second one disposes the game when the test ends.
        using var _ = game;
        var visuals = game.Contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value;
        foreach (var tile in board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities())
        {
            var view = View(tile);
            var visual = view.Visual!;
            Assert.Equal(tile.trafficPuzzleTileType.Value == TileType.Spawn ? typeof(TileSpawnVisual) : typeof(TileVisual), visual.GetType());
            Assert.Same(view.Transform, visual.Transform.Parent);
            // One cell is one unit of local space, so a tile's view stands at its cell with no
            // offset.
            Assert.Equal(BoardPieceViewPosition(tile.trafficPuzzlePosition.Value, 0), view.Transform.LocalPosition);
            // The plate is the pattern the neighbours give, from the configuration's meshes.
            Assert.Equal(TileCorners.Classify(c => board.GetTileWithPosition(c) is not null, tile.trafficPuzzlePosition.Value), view.Corner);
            // Compares references: the filter must hold the configuration's own mesh, not an equal
            // one built for this tile.
            Assert.Same(view.Corner.Corner switch
            {
                TileCorner.Quadruple => visuals.TileQuadrupleCorner,
                TileCorner.Triple => visuals.TileTripleCorner,
                TileCorner.Double => visuals.TileDoubleCorner,
                TileCorner.DoubleOpposing => visuals.TileDoubleOpposingCorner,
                TileCorner.Single => visuals.TileSingleCorner,
                _ => visuals.TileNoCorner,
            }, visual.MeshFilter!.Mesh);
        }
        // A car sits 0.2 below the middle of its cell: at cell (2, 3) its view stands at (2, 2.8,
        // 0).
        foreach (var car in board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities())
            Assert.Equal(BoardPieceViewPosition(car.trafficPuzzlePosition.Value, -0.2f), ((CarView)car.trafficPuzzleView.Value).Transform.LocalPosition);
        var helipad = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).GetEntities().First();
        var pad = Assert.IsType<HelipadView>(helipad.trafficPuzzleView.Value);
        var cell = helipad.trafficPuzzlePosition.Value;
        // The pad is centred on a corner between cells, half a cell left of and below its own:
        // cell (3, 4) puts it at (2.5, 3.5).
        Assert.Equal(new System.Numerics.Vector3(cell.x - 0.5f, cell.y - 0.5f, 0), pad.Transform.LocalPosition);
        Assert.False(pad.Visual!.HelicopterTransform!.SceneObject.ActiveSelf, "a pad not yet complete shows its helicopter");
        Assert.Contains(board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleObstacleType).GetEntities(), o => ((ObstacleView)o.trafficPuzzleView.Value).Visual is not null);

        // A tile whose type changes swaps its visual, the old one going back to its pool.
        var plain = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities().First(t => t.trafficPuzzleTileType.Value == TileType.Default);
        // Taken before the type changes, because afterwards the view refers to the new visual and
        // the old one could no longer be checked.
        var old = View(plain).Visual!;
        plain.ReplaceTrafficPuzzleTileType(TileType.Spawn);
        game.RunFrames(1);
        Assert.IsType<TileSpawnVisual>(View(plain).Visual);
        Assert.False(old.SceneObject.ActiveSelf);
    }

    private static System.Numerics.Vector3 BoardPieceViewPosition(Vector2Int cell, float dy) => new(cell.x, cell.y + dy, 0);

    [Fact]
    public void A_spawn_tile_lights_under_the_pointer_and_only_a_spawn_tile_takes_a_car_while_one_is_offered()
    {
        var (game, board) = Visit(0);
        using var _ = game;
        var contexts = game.Contexts;
        var tiles = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities();
        var spawnTile = tiles.First(t => t.trafficPuzzleTileType.Value == TileType.Spawn);
        var spawn = View(spawnTile);
        var light = ((TileSpawnVisual)spawn.Visual!).Highlight!;
        Assert.False(light.Enabled);
        // Null event data works only as long as the pointer handlers don't read it.
        spawn.OnPointerEnter(null!);
        game.RunFrames(30);
        Assert.True(light.Enabled);
        Assert.Equal(1f, light.Color.A, 2);
        spawn.OnPointerExit(null!);
        game.RunFrames(30);
        Assert.False(light.Enabled);
        Assert.Equal(0f, light.Color.A, 2);

        // The group counts the place-car commands that exist, so a refused click shows as a count
        // still at 0.
        var commands = contexts.input.GetGroup(InputMatcher.TrafficPuzzlePlaceCar);
        var road = tiles.First(t => t.trafficPuzzleTileType.Value == TileType.Default);
        View(road).OnPointerEnter(null!);
        View(road).OnPointerClick(null!);
        Assert.Equal(0, commands.count);
        var meta = contexts.trafficPuzzleMeta;
        // Each condition is broken alone and put back before the next: first no cars remain though
        // a type is offered, then no type is offered though cars remain. A refusal thus has one
        // possible cause.
        var remaining = meta.trafficPuzzleRemainingCars.Value;
        meta.ReplaceTrafficPuzzleRemainingCars(0);
        spawn.OnPointerClick(null!);
        Assert.Equal(0, commands.count);
        meta.ReplaceTrafficPuzzleRemainingCars(remaining);
        var next = meta.trafficPuzzleNextCarType.Value;
        meta.RemoveTrafficPuzzleNextCarType();
        spawn.OnPointerClick(null!);
        Assert.Equal(0, commands.count);
        meta.ReplaceTrafficPuzzleNextCarType(next);
        spawn.OnPointerClick(null!);
        // Read without running a frame after the click, so that no system can have used the
        // command up first.
        var command = commands.GetSingleEntity()!.trafficPuzzlePlaceCar;
        Assert.Equal((next, spawnTile.trafficPuzzlePosition.Value), (command.Type, command.Position));
    }

    [Fact]
    public void A_landing_helicopter_holds_back_moving_for_its_whole_landing_and_sits_on_the_pad()
    {
        using var world = TestWorld.Isolate();
        var contexts = new global::Kestrow.Contexts();
        // SetComplete is handed no contexts, so these are made the shared ones before it is
        // called.
        global::Kestrow.Contexts.sharedInstance = contexts;
        // The test keeps the very set it gives to the context, and so sees blockers come and go
        // without reading the component again.
        var blockers = new HashSet<object>();
        contexts.trafficPuzzleMeta.SetTrafficPuzzleMoveBlockers(blockers);
        var visual = (HelipadVisual)BoardVisuals.Helipad.Instantiate();
        var helicopter = visual.HelicopterTransform!;
        visual.SetComplete(new VisualsConfig());
        Assert.True(helicopter.SceneObject.ActiveSelf);
        Assert.Contains(visual, blockers);
        var tweens = Platform.Tweens.TweenManager.Current;
        // 31 steps of 0.05 s make 1.55 s, when the blocker must still be there; two more make 1.65
        // s, when it must be gone. The landing therefore ends between the two.
        for (var step = 0; step < 31; step++) tweens.Update(0.05f, 0.05f); // 1.55 s
        Assert.Contains(visual, blockers);
        for (var step = 0; step < 2; step++) tweens.Update(0.05f, 0.05f);
        Assert.Empty(blockers);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (helicopter.LocalPosition, helicopter.LocalScale));
        Assert.True(helicopter.SceneObject.ActiveSelf, "the helicopter left the pad once landed");
    }

    [Fact]
    public void A_car_keeps_its_look_through_a_flagged_type_change_and_its_release_waits_for_its_match_animation()
    {
        var (game, board) = Visit(0);
        using var _ = game;
        game.RunFrames(120);
        // Only a red or blue car will do, because the swap below turns one into the other and must
        // be a real change.
        var car = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities().First(c => c.trafficPuzzleCarType.Value == CarType.Red || c.trafficPuzzleCarType.Value == CarType.Blue);
        var view = (CarView)car.trafficPuzzleView.Value;
        var look = view.Visual!;
        // The flag is set before the type, so both are in place when the next frame's systems run.
        car.isTrafficPuzzleKeepVisuals = true;
        car.ReplaceTrafficPuzzleCarType(car.trafficPuzzleCarType.Value == CarType.Red ? CarType.Blue : CarType.Red);
        game.RunFrames(1);
        Assert.Same(look, view.Visual);

        car.isTrafficPuzzleMatch = true;
        game.RunFrames(2);
        // The entity goes at once while its look stays active: the view outlives its entity until
        // the animation ends, and then gives up the visual and the match blocker.
        Assert.False(car.isEnabled, "a matched car outlived its frame");
        Assert.True(look.SceneObject.ActiveSelf, "the matched car's look went before its animation played");
        game.RunUntil(() => !look.SceneObject.ActiveSelf, 120, "the matched car's look back in its pool");
        Assert.Null(view.Visual);
        Assert.Empty(game.Contexts.trafficPuzzleMeta.trafficPuzzleMatchBlockers.Value);
    }
}
