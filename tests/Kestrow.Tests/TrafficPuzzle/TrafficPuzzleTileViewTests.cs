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

    [Theory]
    [MemberData(nameof(Neighbourhoods))]
    public void A_tile_rounds_the_corners_its_neighbours_leave_open(string neighbours, TileCorner corner, float angle)
    {
        var tiles = neighbours.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(',')).Select(p => new Vector2Int(int.Parse(p[0]), int.Parse(p[1]))).ToHashSet();
        tiles.Add(new Vector2Int(0, 0));
        Assert.Equal((corner, angle), TileCorners.Classify(tiles.Contains, new Vector2Int(0, 0)));
    }

    [Fact]
    public void A_plate_mesh_keeps_to_its_cell_and_rounds_only_its_corners()
    {
        var square = TileCorners.BuildMesh(TileCorner.None);
        var rounded = TileCorners.BuildMesh(TileCorner.Single);
        Assert.All(rounded.Vertices, v => Assert.True(MathF.Abs(v.X) <= 0.5001f && MathF.Abs(v.Y) <= 0.5001f));
        Assert.Contains(square.Vertices, v => v.X > 0.49f && v.Y > 0.49f);
        Assert.DoesNotContain(rounded.Vertices, v => v.X > 0.49f && v.Y > 0.49f);
        Assert.Contains(rounded.Vertices, v => v.X < -0.49f && v.Y > 0.49f);
    }

    [Fact]
    public void The_helicopter_flies_in_spins_up_and_sits_on_the_pad_after_its_landing()
    {
        var start = HelipadView.Landing(0);
        Assert.Equal((new System.Numerics.Vector3(-5, 5, -1), 0f, 0f), (start.Position, start.Scale, start.TrailAlpha));
        var hovering = HelipadView.Landing(0.5f);
        Assert.Equal((1f, 10f, 1f), (hovering.Scale, hovering.Tilt, hovering.TrailAlpha));
        var landed = HelipadView.Landing(HelipadView.LandingSeconds);
        Assert.Equal((System.Numerics.Vector3.Zero, 1f, 0f, 0f, 2880f), (landed.Position, landed.Scale, landed.Tilt, landed.TrailAlpha, landed.Rotor));
        Assert.NotEqual(System.Numerics.Vector3.Zero, HelipadView.Landing(1.35f).Punch);
    }

    [Fact]
    public void The_board_builds_its_plates_from_the_level_and_a_spawn_tile_lights_under_the_pointer()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        var board = contexts.trafficPuzzle;
        var tiles = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities();
        foreach (var tile in tiles)
        {
            var view = Assert.IsType<TileView>(tile.trafficPuzzleView.Value);
            Assert.Equal(TileCorners.Classify(c => board.GetTileWithPosition(c) is not null, tile.trafficPuzzlePosition.Value), view.Corner);
        }
        Assert.Contains(tiles, t => ((TileView)t.trafficPuzzleView.Value).Corner.Corner != TileCorner.None);

        var spawn = (TileView)tiles.First(t => t.trafficPuzzleTileType.Value == TileType.Spawn).trafficPuzzleView.Value;
        var light = spawn.Highlight!;
        Assert.False(light.Enabled);
        spawn.OnPointerEnter(null!);
        game.RunFrames(30);
        Assert.True(light.Enabled);
        Assert.Equal(TileView.HighlightColor.A, light.Color.A, 2);
        spawn.OnPointerExit(null!);
        game.RunFrames(30);
        Assert.False(light.Enabled);
        Assert.Equal(0f, light.Color.A, 2);

        // A plain tile takes no light.
        var road = (TileView)tiles.First(t => t.trafficPuzzleTileType.Value != TileType.Spawn).trafficPuzzleView.Value;
        road.OnPointerEnter(null!);
        game.RunFrames(30);
        Assert.False(road.Highlight!.Enabled);
    }
}
