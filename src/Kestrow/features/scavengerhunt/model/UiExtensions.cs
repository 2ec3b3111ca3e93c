using System.Numerics;
using Platform.UI;

namespace ScavengerHunt.Model;

/// <summary>Scroll arithmetic of the hunt screen's list.</summary>
public static class UiExtensions
{
    /// <summary>The bounds of <paramref name="source"/> in <paramref name="target"/>'s own units, relative to its pivot (empty without a source).</summary>
    public static RectF TransformBoundsTo(RectTransform? source, RectTransform target)
    {
        if (source is null) return default;
        var rect = source.ScreenRect;
        var a = target.ScreenToLocal(rect.Min);
        var b = target.ScreenToLocal(rect.Max);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// A distance along an axis (0 x, 1 y) as a share of how far the content reaches past the viewport; 0 when it
    /// reaches no further (there is nothing to scroll).
    /// </summary>
    public static float NormalizeScrollDistance(ScrollRect scroll, int axis, float distance)
    {
        var viewport = scroll.RectTransform;
        var content = TransformBoundsTo(scroll.Content, viewport);
        var reach = axis == 0 ? content.Width - viewport.Rect.Width : content.Height - viewport.Rect.Height;
        return reach > 0 ? distance / reach : 0;
    }

    /// <summary>The normalized position along an axis (0 x, 1 y) that puts <paramref name="target"/>'s centre in the middle of the viewport, within [0, 1].</summary>
    public static float ScrollToCenter(ScrollRect scroll, RectTransform target, int axis)
    {
        var viewport = scroll.RectTransform;
        var centre = viewport.Rect.Center;
        var bounds = TransformBoundsTo(target, viewport).Center;
        var d = axis == 0 ? centre.X - bounds.X : centre.Y - bounds.Y;
        var current = axis == 0 ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;
        return Math.Clamp(current - NormalizeScrollDistance(scroll, axis, d), 0, 1);
    }

    /// <summary>Equal up to single-precision rounding.</summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
}
