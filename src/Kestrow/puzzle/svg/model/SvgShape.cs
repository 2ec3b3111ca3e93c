using Platform.UI;

namespace Kestrow.Puzzle.Svg.Model;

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
