using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws a turned graphic: every point of its primitives is turned about the pivots of the turned objects it lies
/// under, innermost first. The painters draw no turned rectangles, so a rectangle becomes a polygon (its rounded
/// corners as short arcs) and an outline its edges; a circle and a line of text keep their shape and move with
/// their centre, and an arc turns its angles.
/// </summary>
internal sealed class TurningPainter(IUiPainter inner) : IUiPainter
{
    /// <summary>Segments of one rounded corner of a turned rectangle.</summary>
    private const int CornerSegments = 5;

    /// <summary>Nesting deeper than this many turned objects draws with the innermost ones only.</summary>
    private const int MaxDepth = 16;

    private readonly (Vector2 Pivot, float Cos, float Sin)[] _turns = new (Vector2, float, float)[MaxDepth];
    private int _count;
    private float _degrees;
    private ITextMeasurer _measurer = null!;
    private float _screenHeight;

    /// <summary>Starts a frame measured by <paramref name="measurer"/> on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public void Reset(ITextMeasurer measurer, float screenHeight)
    {
        _measurer = measurer;
        _screenHeight = screenHeight;
        _count = 0;
        _degrees = 0;
    }

    /// <summary>Draws the next graphic under the turn <paramref name="index"/> and the turns above it.</summary>
    public void Begin(List<UiRotation> rotations, int index)
    {
        _count = 0;
        _degrees = 0;
        while (index >= 0 && _count < MaxDepth)
        {
            var rotation = rotations[index];
            // A turn that has ended since the last whole layout stays recorded at 0°: it moves nothing.
            if (rotation.Degrees == 0)
            {
                index = rotation.Parent;
                continue;
            }
            var radians = rotation.Degrees * MathF.PI / 180f;
            // Pivots are bottom-left; the painter's points are top-left.
            _turns[_count++] = (new Vector2(rotation.ScreenPivot.X, _screenHeight - rotation.ScreenPivot.Y), MathF.Cos(radians), MathF.Sin(radians));
            _degrees += rotation.Degrees;
            index = rotation.Parent;
        }
    }

    /// <summary>A painter point (top-left, y down) after the turns: counter-clockwise on screen for positive angles.</summary>
    public Vector2 Turn(Vector2 point)
    {
        for (var i = 0; i < _count; i++)
        {
            var (pivot, cos, sin) = _turns[i];
            var d = point - pivot;
            point = new Vector2(pivot.X + d.X * cos + d.Y * sin, pivot.Y - d.X * sin + d.Y * cos);
        }
        return point;
    }

    public void RoundedRect(RectF rect, float radius, Color color)
    {
        Span<Vector2> outline = stackalloc Vector2[4 * (CornerSegments + 1)];
        var count = Outline(rect, radius, outline);
        for (var i = 2; i < count; i++) inner.Triangle(outline[0], outline[i - 1], outline[i], color);
    }

    public void RoundedRectOutline(RectF rect, float radius, float thickness, Color color)
    {
        var inset = thickness * 0.5f;
        var middle = new RectF(rect.X + inset, rect.Y + inset, MathF.Max(0, rect.Width - thickness), MathF.Max(0, rect.Height - thickness));
        Span<Vector2> outline = stackalloc Vector2[4 * (CornerSegments + 1)];
        var count = Outline(middle, MathF.Max(0, radius - inset), outline);
        for (var i = 0; i < count; i++) inner.Line(outline[i], outline[(i + 1) % count], thickness, color);
    }

    public void Circle(Vector2 centre, float radius, Color color) => inner.Circle(Turn(centre), radius, color);

    // Painter angles run clockwise on screen; a counter-clockwise turn takes its angle off them.
    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        inner.Ring(Turn(centre), innerRadius, outerRadius, startAngle - _degrees, endAngle - _degrees, color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.Triangle(Turn(a), Turn(b), Turn(c), color);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => inner.Line(Turn(from), Turn(to), thickness, color);

    public void Text(Vector2 lineTopLeft, string text, string font, float fontSize, Color color)
    {
        var half = new Vector2(_measurer.MeasureWidth(font, fontSize, text), _measurer.LineHeight(font, fontSize)) * 0.5f;
        inner.Text(Turn(lineTopLeft + half) - half, text, font, fontSize, color);
    }

    /// <summary>A picture keeps its shape and moves with its centre, as a line of text does.</summary>
    public void Texture(RectF rect, World.RenderTexture texture, Color tint)
    {
        var half = rect.Size * 0.5f;
        var centre = Turn(rect.Min + half);
        inner.Texture(rect with { X = centre.X - half.X, Y = centre.Y - half.Y }, texture, tint);
    }

    /// <summary>A turned clip cuts to the box around the turned rectangle.</summary>
    public void PushClip(RectF rect)
    {
        var a = Turn(rect.Min);
        var b = Turn(new Vector2(rect.XMax, rect.Y));
        var c = Turn(rect.Max);
        var d = Turn(new Vector2(rect.X, rect.YMax));
        inner.PushClip(RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))));
    }

    public void PopClip() => inner.PopClip();

    /// <summary>The turned outline of a rounded rectangle, clockwise on screen; the number of points written.</summary>
    private int Outline(RectF rect, float radius, Span<Vector2> points)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0.5f)
        {
            points[0] = Turn(rect.Min);
            points[1] = Turn(new Vector2(rect.XMax, rect.Y));
            points[2] = Turn(rect.Max);
            points[3] = Turn(new Vector2(rect.X, rect.YMax));
            return 4;
        }
        var count = 0;
        // Corner centres top-right, bottom-right, bottom-left, top-left with the angle each arc starts at.
        Span<(Vector2 Centre, float Start)> corners =
        [
            (new Vector2(rect.XMax - radius, rect.Y + radius), -90f),
            (new Vector2(rect.XMax - radius, rect.YMax - radius), 0f),
            (new Vector2(rect.X + radius, rect.YMax - radius), 90f),
            (new Vector2(rect.X + radius, rect.Y + radius), 180f),
        ];
        foreach (var (centre, start) in corners)
        {
            for (var i = 0; i <= CornerSegments; i++)
            {
                var angle = (start + 90f * i / CornerSegments) * MathF.PI / 180f;
                points[count++] = Turn(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        }
        return count;
    }
}
