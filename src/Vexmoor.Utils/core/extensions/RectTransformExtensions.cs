using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Ui;
using Vexmoor.Utils.Attributes;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Layout values, edge insets, corners and point conversions of UI rectangles. Screen points are pixels with the
/// origin at the bottom left; the engine's UI is drawn by overlay canvases, so a UI object's world corners are its
/// screen corners. Positions and corners come from the last layout.
/// </summary>
public static class RectTransformExtensions
{
    /// <summary>The shared corner array the corner operations fill and read back at once (main thread only).</summary>
    public static readonly Vector3[] WorldCorners = new Vector3[4];

    public static void SetAnchoredPositionX(this RectTransform transform, float x) => transform.AnchoredPosition = transform.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this RectTransform transform, float y) => transform.AnchoredPosition = transform.AnchoredPosition with { Y = y };

    public static void AddAnchoredPositionX(this RectTransform transform, float x) => transform.AnchoredPosition += new Vector2(x, 0);

    public static void AddAnchoredPositionY(this RectTransform transform, float y) => transform.AnchoredPosition += new Vector2(0, y);

    public static void SetPivotX(this RectTransform transform, float x) => transform.Pivot = transform.Pivot with { X = x };

    public static void SetPivotY(this RectTransform transform, float y) => transform.Pivot = transform.Pivot with { Y = y };

    public static void SetSizeDeltaX(this RectTransform transform, float x) => transform.SizeDelta = transform.SizeDelta with { X = x };

    public static void SetSizeDeltaY(this RectTransform transform, float y) => transform.SizeDelta = transform.SizeDelta with { Y = y };

    public static void SetAnchorMaxX(this RectTransform transform, float x) => transform.AnchorMax = transform.AnchorMax with { X = x };

    public static void SetAnchorMaxY(this RectTransform transform, float y) => transform.AnchorMax = transform.AnchorMax with { Y = y };

    public static RectF GetAnchoredRect(this RectTransform transform) =>
        RectF.FromMinMax(transform.AnchoredPosition - transform.SizeDelta * 0.5f, transform.AnchoredPosition + transform.SizeDelta * 0.5f);

    /// <summary>The object's pivot on screen.</summary>
    public static Vector2 GetScreenPosition(this RectTransform transform) => PivotOnScreen(transform);

    /// <summary>
    /// The screen point of <paramref name="localPosition"/> given in the parent's rectangle (relative to its pivot);
    /// the point itself when the parent is missing or not a UI rectangle.
    /// </summary>
    public static Vector2 GetScreenPositionFromLocalPosition(this RectTransform transform, Vector2 localPosition) =>
        ParentRect(transform) is { } parent ? PivotOnScreen(parent) + localPosition * parent.ScreenScale : localPosition;

    /// <summary>The screen point in the parent's rectangle, relative to its pivot; the point itself without a UI parent.</summary>
    public static Vector2 GetLocalPositionFromScreenPosition(this RectTransform transform, Vector2 screenPosition) =>
        ParentRect(transform) is { } parent ? parent.ScreenToLocal(screenPosition) : screenPosition;

    /// <summary>
    /// Moves the object so that its pivot lies at the screen point; without a UI parent the point becomes its local
    /// x and y, as <see cref="GetLocalPositionFromScreenPosition"/> hands it back unchanged. The local z stays.
    /// </summary>
    public static void SetLocalPositionFromScreenPosition(this RectTransform transform, Vector2 screenPosition)
    {
        if (ParentRect(transform) is not { } parent)
        {
            transform.Transform.SetLocalPositionXY(screenPosition);
            return;
        }
        transform.AnchoredPosition += parent.ScreenToLocal(screenPosition) - parent.ScreenToLocal(PivotOnScreen(transform));
    }

    /// <summary>The screen rectangle around the object's corners.</summary>
    public static RectF GetScreenRect(this RectTransform transform)
    {
        var bounds = transform.GetWorldCornersBounds();
        return RectExtensions.FromCenterAndSize(new Vector2(bounds.Center.X, bounds.Center.Y), new Vector2(bounds.Size.X, bounds.Size.Y));
    }

    /// <summary>The box that starts at corner 0 with no size and grows to enclose corners 1, 2 and 3.</summary>
    public static Bounds GetWorldCornersBounds(this RectTransform rectTransform)
    {
        FillWorldCorners(rectTransform);
        var bounds = new Bounds(WorldCorners[0], Vector3.Zero);
        for (var i = 1; i < 4; i++) bounds.Encapsulate(WorldCorners[i]);
        return bounds;
    }

    /// <summary>The object's rectangle in the canvas's own units; an object outside any canvas is refused.</summary>
    [Experimental]
    public static RectF GetCanvasRect(this RectTransform transform, Canvas? canvas = null)
    {
        canvas ??= transform.SceneObject.GetComponentInParent<Canvas>();
        if (canvas is not { IsDestroyed: false }) throw new InvalidOperationException("RectTransform is not inside a canvas");
        FillWorldCorners(transform);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in WorldCorners)
        {
            var local = canvas.RectTransform.ScreenToLocal(new Vector2(corner.X, corner.Y));
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The anchored position that would put <paramref name="to"/>'s pivot where this object's pivot is.</summary>
    public static Vector2 GetAnchoredPositionRelativeToRectTransform(this RectTransform transform, RectTransform to)
    {
        var screen = PivotOnScreen(transform) + PivotOffset(transform) * transform.ScreenScale;
        var local = to.ScreenToLocal(screen);
        return to.AnchoredPosition + local - PivotOffset(to);
    }

    public static void CopyValues(this RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
        to.Pivot = from.Pivot;
    }

    public static float GetLeft(this RectTransform transform) => transform.OffsetMin.X;

    public static void SetLeft(this RectTransform transform, float left) => transform.OffsetMin = transform.OffsetMin with { X = left };

    public static float GetRight(this RectTransform transform) => -transform.OffsetMax.X;

    public static void SetRight(this RectTransform transform, float right) => transform.OffsetMax = transform.OffsetMax with { X = -right };

    public static float GetTop(this RectTransform transform) => -transform.OffsetMax.Y;

    public static void SetTop(this RectTransform transform, float top) => transform.OffsetMax = transform.OffsetMax with { Y = -top };

    public static float GetBottom(this RectTransform transform) => transform.OffsetMin.Y;

    public static void SetBottom(this RectTransform transform, float bottom) => transform.OffsetMin = transform.OffsetMin with { Y = bottom };

    public static float AddLeft(this RectTransform transform, float value) => Change(transform, GetLeft, SetLeft, value);

    public static float AddRight(this RectTransform transform, float value) => Change(transform, GetRight, SetRight, value);

    public static float AddTop(this RectTransform transform, float value) => Change(transform, GetTop, SetTop, value);

    public static float AddBottom(this RectTransform transform, float value) => Change(transform, GetBottom, SetBottom, value);

    public static float RemoveLeft(this RectTransform transform, float value) => Change(transform, GetLeft, SetLeft, -value);

    public static float RemoveRight(this RectTransform transform, float value) => Change(transform, GetRight, SetRight, -value);

    public static float RemoveTop(this RectTransform transform, float value) => Change(transform, GetTop, SetTop, -value);

    public static float RemoveBottom(this RectTransform transform, float value) => Change(transform, GetBottom, SetBottom, -value);

    public static void AddRectOffsets(this RectTransform transform, RectOffset rectOffset)
    {
        transform.AddBottom(rectOffset.Bottom);
        transform.AddTop(rectOffset.Top);
        transform.AddLeft(rectOffset.Left);
        transform.AddRight(rectOffset.Right);
    }

    public static void RemoveRectOffsets(this RectTransform transform, RectOffset rectOffset)
    {
        transform.RemoveBottom(rectOffset.Bottom);
        transform.RemoveTop(rectOffset.Top);
        transform.RemoveLeft(rectOffset.Left);
        transform.RemoveRight(rectOffset.Right);
    }

    public static float GetWorldCornersWidth(this RectTransform rectTransform)
    {
        FillWorldCorners(rectTransform);
        return Vector3.Distance(WorldCorners[0], WorldCorners[3]);
    }

    public static float GetWorldCornersHeight(this RectTransform rectTransform)
    {
        FillWorldCorners(rectTransform);
        return Vector3.Distance(WorldCorners[0], WorldCorners[1]);
    }

    public static Vector2 GetWorldCornersSize(this RectTransform rectTransform) =>
        new(rectTransform.GetWorldCornersWidth(), rectTransform.GetWorldCornersHeight());

    public static bool ContainsScreenPosition(this RectTransform rectTransform, Vector2 screenPosition) =>
        rectTransform.Rect.Contains(rectTransform.ScreenToLocal(screenPosition));

    /// <summary>One world corner; a value outside the corner enumeration is refused.</summary>
    public static Vector3 GetWorldCorner(this RectTransform rectTransform, RectangleCorner rectangleCorner)
    {
        var index = rectangleCorner switch
        {
            RectangleCorner.UpperLeft => 1,
            RectangleCorner.UpperRight => 2,
            RectangleCorner.LowerLeft => 0,
            RectangleCorner.LowerRight => 3,
            _ => throw new ArgumentOutOfRangeException(nameof(rectangleCorner), rectangleCorner, null),
        };
        FillWorldCorners(rectTransform);
        return WorldCorners[index];
    }

    // The engine's corner order: lower left, upper left, upper right, lower right.
    private static void FillWorldCorners(RectTransform transform)
    {
        var rect = transform.ScreenRect;
        WorldCorners[0] = new Vector3(rect.X, rect.Y, 0);
        WorldCorners[1] = new Vector3(rect.X, rect.YMax, 0);
        WorldCorners[2] = new Vector3(rect.XMax, rect.YMax, 0);
        WorldCorners[3] = new Vector3(rect.XMax, rect.Y, 0);
    }

    private static Vector2 PivotOnScreen(RectTransform transform) => transform.ScreenRect.PointAt(transform.Pivot);

    private static Vector2 PivotOffset(RectTransform transform)
    {
        var rect = transform.Rect;
        return new Vector2(transform.Pivot.X * rect.Width + rect.X, transform.Pivot.Y * rect.Height + rect.Y);
    }

    private static RectTransform? ParentRect(RectTransform transform) => transform.Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private static float Change(RectTransform transform, Func<RectTransform, float> get, Action<RectTransform, float> set, float value)
    {
        var changed = get(transform) + value;
        set(transform, changed);
        return changed;
    }
}
