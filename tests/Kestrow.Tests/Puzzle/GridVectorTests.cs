/*
 * Pins down the arithmetic of the grid helpers with small hand-checked inputs: bounds, quarter
 * turns, absolute values, centres, lengths and in-place changes. Each test calls the extension
 * methods directly and needs no world or config. The edge cases matter as much as the results,
 * since empty lists, single points and the smallest int must give a defined value and not an
 * exception.
 */
using System.Numerics;
using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

/// <summary>The cell and point helpers the lot's collision, paths and shapes are measured with.</summary>
public class GridVectorTests
{
    /// <summary>Max is the last occupied cell and the centre the midpoint of the extreme cells, which every caller relies on.</summary>
    [Theory]
    [InlineData("7,-3", 7, -3, 0, 0, 7f, -3f)]
    [InlineData("2,5 3,5 4,5", 2, 5, 2, 0, 3f, 5f)]
    [InlineData("1,4 1,2 1,3", 1, 2, 0, 2, 1f, 3f)]
    public void Bounds_run_from_the_first_to_the_last_occupied_cell(string cells, int x, int y, int width, int height, float cx, float cy)
    {
        var parsed = cells.Split(' ').Select(c => c.Split(',')).Select(c => new Vector2Int(int.Parse(c[0]), int.Parse(c[1]))).ToList();
        var bounds = parsed.GetBounds();
        // The size is last minus first, not a count of cells: x from 2 to 4 is three cells but
        // width 2, and a single cell has size 0.
        Assert.Equal(new RectInt(x, y, width, height), bounds);
        Assert.Equal(new Vector2(cx, cy), bounds.center);
        // The same cells as a set must give the same bounds, so neither order nor collection type
        // matters.
        Assert.Equal(bounds, new HashSet<Vector2Int>(parsed).GetBounds());
    }

    [Fact]
    public void Quarter_turns_go_each_way_and_four_come_back()
    {
        var v = new Vector2Int(1, 0);
        // With y pointing up, clockwise takes (x, y) to (y, -x).
        Assert.Equal(new Vector2Int(0, -1), v.RotateCW());
        Assert.Equal(new Vector2Int(0, 1), v.RotateCCW());
        var w = new Vector2Int(3, -7);
        Assert.Equal(w, w.RotateCW().RotateCW().RotateCW().RotateCW());
        Assert.Equal(w, w.RotateCCW().RotateCW());
    }

    [Fact]
    public void Abs_of_the_smallest_int_wraps_to_itself()
    {
        // The smallest int has no positive counterpart in 32 bits. Math.Abs would throw on it,
        // while this helper returns it unchanged.
        Assert.Equal(new Vector2Int(int.MinValue, 5), new Vector2Int(int.MinValue, -5).Abs());
        Assert.Equal(new Vector3Int(int.MinValue, 0, 2), new Vector3Int(int.MinValue, 0, -2).Abs());
    }

    [Fact]
    public void Centres_are_means_and_none_is_the_origin()
    {
        // The sums are divided as floats: 3 / 3 = 1 and 1 / 3.
        Assert.Equal(new Vector2(1f, 1f / 3f), new[] { new Vector2Int(0, 0), new Vector2Int(3, 0), new Vector2Int(0, 1) }.GetCenter());
        Assert.Equal(Vector2.Zero, Array.Empty<Vector2Int>().GetCenter());
        Assert.Equal(Vector3.Zero, Array.Empty<Vector3Int>().GetCenter());
    }

    [Fact]
    public void Box_bounds_and_polyline_length()
    {
        var box = new[] { new Vector3Int(2, -1, 4), new Vector3Int(-3, 5, 4) }.GetBounds();
        // Each axis is taken on its own, so a corner may combine coordinates of different points.
        Assert.Equal(new Vector3Int(-3, -1, 4), box.min);
        Assert.Equal(new Vector3Int(2, 5, 4), box.max);
        Assert.Equal(0f, new[] { new Vector3(1, 2, 3) }.GetTotalLength());
        // The segments measure 5 and 4; a single point has no segment and so length 0.
        Assert.Equal(9f, new[] { Vector3.Zero, new Vector3(3, 4, 0), new Vector3(3, 4, 4) }.GetTotalLength());
    }

    [Fact]
    public void Mirroring_and_scaling_change_the_points_in_place()
    {
        var points = new[] { new Vector2(5, 2), new Vector2(1, 10) };
        // Each point becomes (x - 1, 4 - y): (5, 2) turns into (4, 2) and (1, 10) into (0, -6).
        points.MirrorVertical(new Vector2(1, 4));
        Assert.Equal([new Vector2(4, 2), new Vector2(0, -6)], points);
        points.Scale(0.5f);
        Assert.Equal([new Vector2(2, 1), new Vector2(0, -3)], points);
    }
}
