using System.Numerics;
using Platform.UI;
using Vexmoor.Utils.Attributes;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Edges, scrollable extent and element positions of a scroll view; normalized positions run from 0 at the left
/// and bottom to 1 at the right and top.
/// </summary>
public static class ScrollRectExtensions
{
    public static void ScrollToTheTop(this ScrollRect scrollRect) => scrollRect.VerticalNormalizedPosition = 1;

    public static void ScrollToTheBottom(this ScrollRect scrollRect) => scrollRect.VerticalNormalizedPosition = 0;

    public static void ScrollToTheLeft(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition = 0;

    public static void ScrollToTheRight(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition = 1;

    /// <summary>How much wider the content is than the viewport; 0 when it is not.</summary>
    public static float GetScrollableWidth(this ScrollRect scrollRect) => MathF.Max(0, ContentSize(scrollRect).X - scrollRect.RectTransform.Rect.Width);

    public static float GetScrollableHeight(this ScrollRect scrollRect) => MathF.Max(0, ContentSize(scrollRect).Y - scrollRect.RectTransform.Rect.Height);

    public static Vector2 GetScrollableSize(this ScrollRect scrollRect) => new(scrollRect.GetScrollableWidth(), scrollRect.GetScrollableHeight());

    /// <summary>The horizontal normalized position at which the element is shown.</summary>
    [Experimental]
    public static float GetElementNormalizedHorizontalPosition(this ScrollRect scrollRect, RectTransform rectTransform) =>
        ElementPosition(scrollRect, rectTransform).X.GetNormalizedFactor(scrollRect.GetScrollableWidth());

    /// <summary>The vertical normalized position at which the element is shown: 1 for an element at the top or nothing to scroll.</summary>
    [Experimental]
    public static float GetElementNormalizedVerticalPosition(this ScrollRect scrollRect, RectTransform rectTransform) =>
        1f - (-ElementPosition(scrollRect, rectTransform).Y).GetNormalizedFactor(scrollRect.GetScrollableHeight());

    /// <summary>
    /// As the two-argument form, shifted by <paramref name="desiredViewportOffsetFactor"/> of the viewport's height
    /// (0.5 shows the element in the middle), kept within [0, 1].
    /// </summary>
    public static float GetElementNormalizedVerticalPosition(this ScrollRect scrollRect, RectTransform rectTransform, float desiredViewportOffsetFactor)
    {
        var scrollable = scrollRect.GetScrollableHeight();
        var viewport = scrollRect.RectTransform.Rect.Height.GetNormalizedFactor(scrollable) * desiredViewportOffsetFactor;
        var element = 1f - (-ElementPosition(scrollRect, rectTransform).Y).Divide(scrollable);
        return Math.Clamp(viewport + element, 0f, 1f);
    }

    private static Vector2 ContentSize(ScrollRect scrollRect) => scrollRect.Content?.Rect.Size ?? Vector2.Zero;

    private static Vector2 ElementPosition(ScrollRect scrollRect, RectTransform element) =>
        scrollRect.Content is { } content ? element.GetAnchoredPositionRelativeToRectTransform(content) : Vector2.Zero;
}
