/*
 * Draws the shade as four strips around the padded hole, clamped to the overlay, then outlines the
 * hole. With no hole, or one without width, a single rectangle covers everything.
 */
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// A darkening overlay with a hole: it covers everything except the rectangle of <see cref="Hole"/>, which it rings
/// with a soft light edge.
/// </summary>
public sealed class CutoutMaskUI : Graphic
{
    public const float Padding = 14;

    public RectTransform? Hole { get; set; }

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        var color = Shade(Color, groupAlpha);
        if (color.A <= 0) return;
        if (Hole is not { } hole || hole.ScreenRect.Width <= 0)
        {
            context.RoundedRect(context.ToTopLeft(screenRect), 0, color);
            return;
        }
        var pad = Padding * pixelsPerUnit;
        var h = hole.ScreenRect;
        // Clamping keeps the strips inside the overlay: a hole wholly past the right edge gives x0
        // = x1 = XMax, so the left strip fills the row.
        var x0 = Math.Clamp(h.X - pad, screenRect.X, screenRect.XMax);
        var x1 = Math.Clamp(h.XMax + pad, screenRect.X, screenRect.XMax);
        var y0 = Math.Clamp(h.Y - pad, screenRect.Y, screenRect.YMax);
        var y1 = Math.Clamp(h.YMax + pad, screenRect.Y, screenRect.YMax);
        // The first two strips span the full width and the side strips only y0 to y1, so no
        // translucent areas overlap and darken twice.
        Fill(context, new RectF(screenRect.X, screenRect.Y, screenRect.Width, y0 - screenRect.Y), color);
        Fill(context, new RectF(screenRect.X, y1, screenRect.Width, screenRect.YMax - y1), color);
        Fill(context, new RectF(screenRect.X, y0, x0 - screenRect.X, y1 - y0), color);
        Fill(context, new RectF(x1, y0, screenRect.XMax - x1, y1 - y0), color);
        var ring = context.ToTopLeft(new RectF(x0, y0, x1 - x0, y1 - y0));
        // The ring's alpha is 1.6 times the shade's, capped at 1: 0.5 gives 0.8, 0.7 gives 1.
        context.RoundedRectOutline(ring, 24 * pixelsPerUnit, 5 * pixelsPerUnit, Color.White.WithAlpha(color.A * 1.6f > 1 ? 1 : color.A * 1.6f));
    }

    private static void Fill(UiDrawContext context, RectF rect, Color color)
    {
        if (rect.Width > 0 && rect.Height > 0) context.RoundedRect(context.ToTopLeft(rect), 0, color);
    }
}
