using System.Numerics;
using Kestrow.Views.Curves;
using Platform.Mathematics;
using Platform.UI;

namespace Kestrow.Puzzle.Road.Model;

/// <summary>
/// The one-way ring road around the lot. Its corners lie 1.5 cells outside the outermost cell centres; traffic
/// runs through them in id order 0 → 1 → 2 → 3 and back to 0 (top right), where every path ends.
/// </summary>
public static class DrivePathHelper
{
    /// <summary>Turning radius at every corner after the first.</summary>
    public const float RoundingOffset = 1.7f;

    /// <summary>Turning radius of the first turn onto the road, forward or in reverse.</summary>
    public const float FirstTurnRadius = 0.8f;

    private const int CurvePoints = 10;
    private const float CornerMargin = 1.5f;

    /// <summary>
    /// The four road corners (top right, bottom right, bottom left, top left) around the level's extent as a 2D
    /// rectangle (<c>LevelBounds.ToRect()</c>: minimum x, y and size x, y).
    /// </summary>
    public static Vector2[] GetPoints(RectF rect)
    {
        var c = rect.Center;
        var a = rect.Width / 2f + CornerMargin;
        var b = rect.Height / 2f + CornerMargin;
        return
        [
            new Vector2(c.X + a, c.Y + b),
            new Vector2(c.X + a, c.Y - b),
            new Vector2(c.X - a, c.Y - b),
            new Vector2(c.X - a, c.Y + b),
        ];
    }

    /// <summary>The corner at the upstream end of the road side a car joins: up → 3, left → 2, down → 1, right → 0.</summary>
    public static int GetCornerId(Vector2Int direction)
    {
        if (direction.y > 0) return 3;
        if (direction.x < 0) return 2;
        if (direction.y < 0) return 1;
        return 0;
    }

    /// <summary>Where a car with centre <paramref name="carCenter"/> meets the road side of corner <paramref name="cornerId"/>.</summary>
    public static Vector2 GetRoadEntry(Vector2[] corners, int cornerId, Vector2 carCenter) =>
        cornerId % 2 == 0 ? new Vector2(corners[cornerId].X, carCenter.Y) : new Vector2(carCenter.X, corners[cornerId].Y);

    /// <summary>
    /// The road stretch to test before leaving: the entry point, then two points back against the traffic (on
    /// the right side only up to 2 cells below the top-right corner). Backwards when the car reverses out
    /// (right or up).
    /// </summary>
    public static (Vector2 Position0, Vector2 Position1, Vector2 Position2, bool IsBackWards) GetCheckPoints(
        Vector2[] corners, Vector2Int direction, Vector2 carCenter)
    {
        var k = GetCornerId(direction);
        var p0 = GetRoadEntry(corners, k, carCenter);
        var belowExit = corners[0] + new Vector2(0, -2);
        var (p1, p2) = k switch
        {
            0 => (belowExit, belowExit),
            1 => (corners[1], belowExit),
            2 => (corners[2], corners[1]),
            _ => (corners[3], corners[2]),
        };
        return (p0, p1, p2, direction.x >= 0 && direction.y >= 0);
    }

    /// <summary>
    /// Fills the path out of the lot: <paramref name="reverse"/> (backing onto the road, only for right and up)
    /// then <paramref name="forward"/> along the ring to corner 0. Both lists are cleared first.
    /// </summary>
    public static void BuildPath(Vector2[] corners, Vector2Int direction, Vector2 carCenter, List<Vector2> forward, List<Vector2> reverse)
    {
        forward.Clear();
        reverse.Clear();
        var k = GetCornerId(direction);
        var entry = GetRoadEntry(corners, k, carCenter);
        if (direction.x < 0 || direction.y < 0)
        {
            forward.Add(carCenter);
            AddForwardCorner(forward, k, entry, FirstTurnRadius);
        }
        else
        {
            reverse.Add(carCenter);
            AddReverseCorner(forward, reverse, k, entry);
        }
        for (var i = k + 1; i <= 4; i++)
        {
            if (i == 4) forward.Add(corners[0]);
            else AddForwardCorner(forward, i, corners[i], RoundingOffset);
        }
    }

    /// <summary>A right-hand turn in the ring's direction at corner <paramref name="cornerId"/>, through <paramref name="q"/>.</summary>
    private static void AddForwardCorner(List<Vector2> points, int cornerId, Vector2 q, float r)
    {
        var (start, end) = cornerId switch
        {
            0 => (q + new Vector2(-r, 0), q + new Vector2(0, -r)),
            1 => (q + new Vector2(0, r), q + new Vector2(-r, 0)),
            2 => (q + new Vector2(r, 0), q + new Vector2(0, r)),
            _ => (q + new Vector2(0, -r), q + new Vector2(r, 0)),
        };
        AddCurve(points, start, q, end);
    }

    /// <summary>
    /// Backing out past the road line with the rear swinging against the traffic, then driving forward onto
    /// the road in the ring's direction. Only corners 0 (moving right) and 3 (moving up) use it.
    /// </summary>
    private static void AddReverseCorner(List<Vector2> forward, List<Vector2> reverse, int cornerId, Vector2 q)
    {
        float a, b;
        if (cornerId % 2 == 1)
        {
            a = (2 - cornerId) * FirstTurnRadius;
            b = 0;
        }
        else
        {
            a = 0;
            b = (cornerId - 1) * FirstTurnRadius;
        }
        var turn = q + new Vector2(a - b, -a - b);
        AddCurve(reverse, q + new Vector2(b, a), q, turn);
        AddCurve(forward, turn, q, q + new Vector2(-a, b));
    }

    private static void AddCurve(List<Vector2> points, Vector2 start, Vector2 control, Vector2 end)
    {
        for (var i = 0; i < CurvePoints; i++) points.Add(Bezier.GetPoint(start, control, end, i / (float)(CurvePoints - 1)));
    }
}
