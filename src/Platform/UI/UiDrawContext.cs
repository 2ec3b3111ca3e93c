using System.Numerics;

namespace Platform.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws with: the painter's primitives, the shapes built from them (gradients, convex
/// polygons, registered icons), font metrics, and the screen height for turning the UI's bottom-left rectangles into
/// the painter's top-left ones. Every position and size here is in the painter's pixels, origin top-left.
/// </summary>
public readonly record struct UiDrawContext(IUiPainter Painter, ITextMeasurer Measurer, float ScreenHeight)
{
    /// <summary>Bands a gradient is drawn in, along its longer colour change.</summary>
    public const int GradientBands = 24;

    /// <summary>A rectangle from the UI's bottom-left orientation to the painter's top-left one.</summary>
    public RectF ToTopLeft(RectF rect) => rect with { Y = ScreenHeight - rect.YMax };

    public void RoundedRect(RectF rect, float radius, Color color) => Painter.RoundedRect(rect, radius, color);

    public void RoundedRectOutline(RectF rect, float radius, float thickness, Color color) => Painter.RoundedRectOutline(rect, radius, thickness, color);

    public void Circle(Vector2 centre, float radius, Color color) => Painter.Circle(centre, radius, color);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Painter.Line(from, to, thickness, color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Painter.Triangle(a, b, c, color);

    /// <summary>A filled convex polygon, as a fan of triangles from its first point; fewer than three points draw nothing.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 2; i < points.Length; i++) Painter.Triangle(points[0], points[i - 1], points[i], color);
    }

    public void Texture(RectF rect, World.RenderTexture texture, Color tint) => Painter.Texture(rect, texture, tint);

    public void Text(Vector2 lineTopLeft, string text, string font, float fontSize, Color color) => Painter.Text(lineTopLeft, text, font, fontSize, color);

    /// <summary>
    /// A four-corner gradient over <paramref name="rect"/>, bilinear between the corners, in bands of solid colour
    /// (the backends draw no vertex colours). The bands run along the longer colour change and meet on whole
    /// pixels, so translucent gradients show no seams.
    /// </summary>
    public void Gradient(RectF rect, Color bottomLeft, Color topLeft, Color topRight, Color bottomRight)
    {
        var vertical = Distance(topLeft, bottomLeft) + Distance(topRight, bottomRight) >= Distance(topLeft, topRight) + Distance(bottomLeft, bottomRight);
        for (var i = 0; i < GradientBands; i++)
        {
            var t = (i + 0.5f) / GradientBands;
            RectF band;
            Color color;
            if (vertical)
            {
                // Screen rectangles run top-down: band 0 is the top.
                var top = MathF.Round(rect.Y + rect.Height * i / GradientBands);
                var bottom = MathF.Round(rect.Y + rect.Height * (i + 1) / GradientBands);
                band = new RectF(rect.X, top, rect.Width, bottom - top);
                color = Color.Lerp(Color.Lerp(topLeft, bottomLeft, t), Color.Lerp(topRight, bottomRight, t), 0.5f);
            }
            else
            {
                var left = MathF.Round(rect.X + rect.Width * i / GradientBands);
                var right = MathF.Round(rect.X + rect.Width * (i + 1) / GradientBands);
                band = new RectF(left, rect.Y, right - left, rect.Height);
                color = Color.Lerp(Color.Lerp(topLeft, topRight, t), Color.Lerp(bottomLeft, bottomRight, t), 0.5f);
            }
            Painter.RoundedRect(band, 0, color);
        }
    }

    /// <summary>
    /// The registered icon <paramref name="name"/> in the largest square centred in <paramref name="rect"/>; false
    /// for an unknown name, which draws nothing and is logged once, naming the <paramref name="askerKind"/> called <paramref name="askerName"/>.
    /// </summary>
    public bool Icon(string name, RectF rect, Color color, string askerKind, string askerName) =>
        IconRegistry.Draw(Painter, name, rect, color, askerKind, askerName);

    private static float Distance(Color a, Color b) => Vector4.Distance(a, b);
}
