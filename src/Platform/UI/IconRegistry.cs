using System.Numerics;
using Platform.Logging;

namespace Platform.UI;

/// <summary>
/// Procedural icons by name, registered by the game at start-up and drawn from primitives into the largest square
/// centred in a rectangle. A shape is described on a unit square (origin top-left, y down) with an <see cref="IconPen"/>.
/// An image that asks for a name nobody registered draws nothing, and the first ask for each such name is logged.
/// </summary>
public static class IconRegistry
{
    private static readonly Logger Logger = Log.For(typeof(IconRegistry).FullName!);
    private static readonly Dictionary<string, Action<IconPen>> Shapes = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedNames = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (Gate) return Shapes.Keys.ToArray();
        }
    }

    public static bool Exists(string name)
    {
        lock (Gate) return Shapes.ContainsKey(name);
    }

    /// <summary>Registers (or replaces) the shape drawn for <paramref name="name"/>.</summary>
    public static void Register(string name, Action<IconPen> shape)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(shape);
        lock (Gate)
        {
            Shapes[name] = shape;
            ReportedNames.Remove(name);
        }
    }

    /// <summary>Forgets every icon and which unknown names were logged (a new start registers its own).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Shapes.Clear();
            ReportedNames.Clear();
        }
    }

    /// <summary>
    /// Adds the icon's primitives for <paramref name="rect"/> (pixels, origin top-left); false for an unknown name,
    /// which draws nothing and is logged the first time, naming the <paramref name="askerKind"/> called
    /// <paramref name="askerName"/> that asked (two strings rather than one, so a frame builds no text).
    /// </summary>
    public static bool Draw(IUiPainter painter, string name, RectF rect, Color color, string askerKind, string askerName)
    {
        Action<IconPen>? shape;
        bool report;
        lock (Gate)
        {
            report = !Shapes.TryGetValue(name, out shape) && ReportedNames.Add(name);
        }
        if (shape is null)
        {
            if (report) Logger.Error($"{askerKind} '{askerName}' asks for the unknown icon '{name}'; it draws nothing. Known icons: {string.Join(", ", Names.Order(StringComparer.Ordinal))}.");
            return false;
        }
        var side = MathF.Min(rect.Width, rect.Height);
        var origin = rect.Center - new Vector2(side * 0.5f);
        shape(new IconPen(painter, origin, side, color));
        return true;
    }
}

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

    private Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _side;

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
        if (along.LengthSquared() < 1e-6f) return;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width * 0.5f);
        _painter.Triangle(a - across, a + across, b + across, Shaded(shade));
        _painter.Triangle(a - across, b + across, b - across, Shaded(shade));
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, float shade = 1f) =>
        _painter.RoundedRect(new RectF(P(x, y).X, P(x, y).Y, w * _side, h * _side), radius * _side, Shaded(shade));
}
