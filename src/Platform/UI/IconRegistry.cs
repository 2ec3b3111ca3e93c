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
