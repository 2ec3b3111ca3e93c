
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
