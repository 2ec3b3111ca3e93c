using Platform.Mathematics;

namespace Kestrow;

/// <summary>Operations on integer grid vectors that the game's views use.</summary>
public static class Vector2IntExtensions
{
    /// <summary>The unit vector along the dominant axis; a tie of non-zero lengths goes to the y axis, (0, 0) stays.</summary>
    public static Vector2Int AxisAlignedNormalized(this Vector2Int v) =>
        Math.Abs(v.x) > Math.Abs(v.y) ? new Vector2Int(Sign(v.x), 0) : new Vector2Int(0, Sign(v.y));

    public static int Sign(int x) => x > 0 ? 1 : x < 0 ? -1 : 0;

    /// <summary>The sign of each component: −1, 0 or 1.</summary>
    public static Vector2Int Sign(this Vector2Int v) => new(Sign(v.x), Sign(v.y));
}
