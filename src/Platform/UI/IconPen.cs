/*
 * Turns shapes described on a unit square into painter calls in pixels. Each drawing method maps
 * its points through P, multiplies lengths by the side and passes the result straight to the
 * painter. The fields are set only on construction, so one call leaves nothing behind for the
 * next.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Draws unit-square shapes into an icon's target square; <c>shade</c> darkens the icon colour for details.</summary>
public readonly struct IconPen
{
    private readonly IUiPainter _painter;
    private readonly Vector2 _origin;
    private readonly float _side;
    private readonly Color _color;

    public IconPen(IUiPainter painter, Vector2 origin, float side, Color color)
    {
        _painter = painter;
        _origin = origin;
        _side = side;
        _color = color;
    }

    /// <summary>
    /// Origin (100, 50) and side 40 put (0.5, 0.25) at (120, 60); coordinates outside 0 to 1 are
    /// not clamped.
    /// </summary>
    private Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _side;

    /// <summary>
    /// Scales red, green and blue but keeps alpha; a shade above 1 cannot brighten.
    /// </summary>
    private Color Shaded(float shade) => shade >= 1f ? _color : new Color(_color.R * shade, _color.G * shade, _color.B * shade, _color.A);

    public void Circle(float x, float y, float radius, float shade = 1f) => _painter.Circle(P(x, y), radius * _side, Shaded(shade));

    public void Ring(float x, float y, float inner, float outer, float start, float end) =>
        _painter.Ring(P(x, y), inner * _side, outer * _side, start, end, _color);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy) =>
        _painter.Triangle(P(ax, ay), P(bx, by), P(cx, cy), _color);

    /// <summary>A thick line, round-ended unless <paramref name="square"/> (drawn as a rectangle along it).</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, bool square = false, float shade = 1f)
    {
        var a = P(ax, ay);
        var b = P(bx, by);
        var width = thickness * _side;
        if (!square)
        {
            _painter.Line(a, b, width, Shaded(shade));
            return;
        }
        var along = b - a;
        // Under a thousandth of a pixel long, the line has no usable direction to normalise.
        if (along.LengthSquared() < 1e-6f) return;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width * 0.5f);
        _painter.Triangle(a - across, a + across, b + across, Shaded(shade));
        _painter.Triangle(a - across, b + across, b - across, Shaded(shade));
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, float shade = 1f) =>
        _painter.RoundedRect(new RectF(P(x, y).X, P(x, y).Y, w * _side, h * _side), radius * _side, Shaded(shade));
}
