using System.Numerics;
using Platform.UI;

namespace Kestrow.Puzzle.Svg.Model;

/// <summary>What an SVG drawing holds once read: its paths as point lists, its rectangles, circles and ellipses, and its size.</summary>
public sealed class SvgData
{
    public List<SvgPath> Paths { get; } = new();
    public List<SvgCircle> Circles { get; } = new();
    public List<SvgEllipse> Ellipses { get; } = new();
    public List<SvgRect> Rects { get; } = new();
    public float Width { get; set; }
    public float Height { get; set; }
}

/// <summary>The fill and stroke of a shape; a colour that could not be read is transparent black and not "had".</summary>
public abstract class SvgShape
{
    /// <summary>The fill colour as eight hex digits: red, green, blue, alpha.</summary>
    public string HTMLFillColor { get; set; } = "00000000";
    public string Id { get; set; } = "";
    public bool HasStroke { get; set; }
    public float StrokeWidth { get; set; }
    public bool HasFill { get; set; }
    public Color FillColor { get; set; } = new(0, 0, 0, 0);
    public Color StrokeColor { get; set; } = new(0, 0, 0, 0);
}

public sealed class SvgPath : SvgShape
{
    public List<Vector2> Points { get; } = new();
    public bool IsClosed { get; set; }
}

public sealed class SvgRect : SvgShape
{
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>Degrees, from the first "rotate(" of its transform.</summary>
    public float Rotation { get; set; }
}

public sealed class SvgCircle : SvgShape
{
    public Vector2 Position { get; set; }
    public float Radius { get; set; }
}

public sealed class SvgEllipse : SvgShape
{
    public Vector2 Position { get; set; }
    public float RadiusX { get; set; }
    public float RadiusY { get; set; }
}

/// <summary>An SVG file or text that does not hold the drawing subset the reader takes; the message names the file.</summary>
public sealed class SvgFormatException(string source, string problem, Exception? inner = null)
    : Exception($"The SVG \"{source}\" cannot be read: {problem}", inner)
{
    /// <summary>The file or text the drawing came from.</summary>
    public string FileName => source;
}
