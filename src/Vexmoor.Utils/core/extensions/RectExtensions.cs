using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Ui;

namespace Vexmoor.Utils.Ui
{
    /// <summary>The corners of a rectangle; y grows upward, so the upper corners have the larger y.</summary>
    public enum RectangleCorner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }
}

namespace Vexmoor.Utils.Extensions
{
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

    /// <summary>Edge insets changed in place, edge by edge.</summary>
    public static class RectOffsetExtensions
    {
        public static void Add(this RectOffset rectOffset, RectOffset otherRectOffset)
        {
            rectOffset.Top += otherRectOffset.Top;
            rectOffset.Bottom += otherRectOffset.Bottom;
            rectOffset.Left += otherRectOffset.Left;
            rectOffset.Right += otherRectOffset.Right;
        }

        public static void Remove(this RectOffset rectOffset, RectOffset otherRectOffset)
        {
            rectOffset.Top -= otherRectOffset.Top;
            rectOffset.Bottom -= otherRectOffset.Bottom;
            rectOffset.Left -= otherRectOffset.Left;
            rectOffset.Right -= otherRectOffset.Right;
        }
    }

    public static class RectangleCornerExtensions
    {
        /// <summary>The corner as signs: x +1 for the right corners, y +1 for the upper ones, −1 otherwise.</summary>
        public static Vector2 ToVector2(this RectangleCorner rectangleCorner) => new(
            (rectangleCorner is RectangleCorner.UpperRight or RectangleCorner.LowerRight).ToPositiveNegativeOneInt(),
            (rectangleCorner is RectangleCorner.UpperLeft or RectangleCorner.UpperRight).ToPositiveNegativeOneInt());
    }

    public static class BoundsExtensions
    {
        public static readonly Bounds PositiveInfinity = new(Vector3.Zero, new Vector3(float.PositiveInfinity));
        public static readonly Bounds NegativeInfinity = new(Vector3.Zero, new Vector3(float.NegativeInfinity));

        public static RectInt ToRectIntXYUnsafe(this Bounds bounds) => new(
            bounds.Min.X.ToIntTruncated(), bounds.Min.Y.ToIntTruncated(), bounds.Size.X.ToIntTruncated(), bounds.Size.Y.ToIntTruncated());

        public static RectF ToRectXY(this Bounds bounds) => new(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y);

        /// <summary>Whether both the target's min and max corners lie in the box.</summary>
        public static bool ContainsBounds(this Bounds bounds, Bounds target) => bounds.Contains(target.Min) && bounds.Contains(target.Max);

        /// <summary>Whether the target's min or max corner lies in the box (boxes crossing like a plus sign do not count).</summary>
        public static bool IntersectsBounds(this Bounds bounds, Bounds target) => bounds.Contains(target.Min) || bounds.Contains(target.Max);

        /// <summary>Where the box's local origin lies in it per axis: 0 at the minimum face, 1 at the maximum, 0.5 for a flat axis.</summary>
        public static Vector3 GetPivot(this Bounds bounds) => Vector3Extensions.HalfOne - bounds.Center.Divide(bounds.Size);
    }

    public static class BoxColliderExtensions
    {
        public static Vector3 GetPivot(this BoxCollider boxCollider) => Vector3Extensions.HalfOne - boxCollider.Center.Divide(boxCollider.Size);
    }
}
