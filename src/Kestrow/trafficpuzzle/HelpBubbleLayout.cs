using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Places the help bubble on whichever side of its target leaves room: beside a target near the left or right
/// edge, else above one in the lower half or below one in the upper half, shifted to keep <c>Padding</c> from the
/// screen's sides. All lengths in pixels unless named canvas units; k is the canvas scale factor.
/// </summary>
public static class HelpBubbleLayout
{
    public const float Padding = 40;

    /// <param name="target">The point the pointer touches, in screen pixels.</param>
    /// <param name="targetOffset">The pointer's distance from the target, in pixels (the scale factor times the caller's offset).</param>
    /// <param name="pointer">The pointer's size, canvas units.</param>
    /// <param name="sprite">The bubble background sprite's size, canvas units.</param>
    /// <param name="bubble">The bubble's size as laid out (after wrapping), canvas units.</param>
    public static HelpBubblePlacement Place(Vector2 target, Vector2 screen, float k, float targetOffset, Vector2 pointer, Vector2 sprite, Vector2 bubble)
    {
        var (x, y) = (target.X, target.Y);
        var (w, h) = (screen.X, screen.Y);
        const float p = Padding;
        var t = targetOffset;
        // A screen too small for the margins has a safe rectangle of no size at its centre.
        var safeW = MathF.Max(0, w - k * sprite.X - k * pointer.X - p - 15 * k);
        var safeH = MathF.Max(0, h - k * sprite.Y - k * pointer.X - p - 15 * k);
        var safeMin = new Vector2((w - safeW) / 2, (h - safeH) / 2);
        var safeMax = new Vector2((w + safeW) / 2, (h + safeH) / 2);
        var outX = x < safeMin.X || x > safeMax.X;
        var outY = y < safeMin.Y || y > safeMax.Y;
        var a = k * pointer.Y - 6 * k;
        if (outX && !outY)
        {
            var x0 = Math.Clamp(x, 0, w);
            var right = x < w / 2;
            var pointerAt = new Vector2(right ? x0 + t : x0 - t, y);
            var preferred = (w - 2 * p - t - k * pointer.Y) / k;
            var shift = KeepInside(y, k * bubble.Y, h, y < h / 2);
            return new HelpBubblePlacement(pointerAt, right ? 3 * MathF.PI / 2 : MathF.PI / 2, right ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f),
                new Vector2(right ? pointerAt.X + a : pointerAt.X - a, y + shift), preferred);
        }
        var x1 = outX && outY ? Math.Clamp(x, safeMin.X, safeMax.X) : x;
        var y0 = Math.Clamp(y, 0, h);
        var above = y < h / 2;
        var pointerPosition = new Vector2(x1, above ? y0 + t : y0 - t);
        var preferredWidth = (w - 2 * p) / k;
        var sideShift = KeepInside(x1, k * MathF.Min(bubble.X, preferredWidth), w, x < w / 2);
        return new HelpBubblePlacement(pointerPosition, above ? 0 : MathF.PI, above ? new Vector2(0.5f, 0) : new Vector2(0.5f, 1),
            new Vector2(x1 + sideShift, above ? pointerPosition.Y + a : pointerPosition.Y - a), preferredWidth);
    }

    /// <summary>
    /// How far a span of <paramref name="size"/> centred at <paramref name="centre"/> moves to keep <c>Padding</c>
    /// from the screen's edges (0 to <paramref name="extent"/>): from the near edge for a target in the near half,
    /// else from the far one.
    /// </summary>
    private static float KeepInside(float centre, float size, float extent, bool nearHalf)
    {
        if (nearHalf)
        {
            var low = centre - size / 2;
            return low < Padding ? Padding - low : 0;
        }
        var high = centre + size / 2;
        return high > extent - Padding ? -(high - (extent - Padding)) : 0;
    }
}
