using System.Numerics;
using Platform.UI;

namespace Vexmoor.Utils.Extensions;

/// <summary>Building, combining and reading the corners of rectangles (y grows upward).</summary>
public static class RectExtensions
{
    public static readonly RectF PositiveInfinity = FromCenterAndSize(Vector2.Zero, new Vector2(float.PositiveInfinity));
    public static readonly RectF NegativeInfinity = FromCenterAndSize(Vector2.Zero, new Vector2(float.NegativeInfinity));

    public static RectF FromCenterAndSize(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    /// <summary>Sets the size in place, keeping the centre where it was.</summary>
    public static void SetSizeKeepingCenterPosition(ref RectF rect, Vector2 size) => rect = FromCenterAndSize(rect.Center, size);

    /// <summary>
    /// The rectangle spanning both. <see cref="NegativeInfinity"/> as the first argument starts a combining loop;
    /// the minimum keeps the first value only when it is strictly smaller and the maximum only when strictly greater.
    /// </summary>
    public static RectF CombineRect(this RectF rect1, RectF rect2)
    {
        var xMin = rect1.X < rect2.X ? rect1.X : rect2.X;
        var yMin = rect1.Y < rect2.Y ? rect1.Y : rect2.Y;
        var xMax = rect1.XMax > rect2.XMax ? rect1.XMax : rect2.XMax;
        var yMax = rect1.YMax > rect2.YMax ? rect1.YMax : rect2.YMax;
        return new RectF(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public static Vector2 GetUpperLeft(this RectF rect) => new(rect.X, rect.YMax);

    public static Vector2 GetUpperRight(this RectF rect) => new(rect.XMax, rect.YMax);

    public static Vector2 GetLowerLeft(this RectF rect) => new(rect.X, rect.Y);

    public static Vector2 GetLowerRight(this RectF rect) => new(rect.XMax, rect.Y);
}
