
namespace Kestrow.Puzzle.Svg.Model;

/// <summary>An SVG file or text that does not hold the drawing subset the reader takes; the message names the file.</summary>
public sealed class SvgFormatException(string source, string problem, Exception? inner = null)
    : Exception($"The SVG \"{source}\" cannot be read: {problem}", inner)
{
    /// <summary>The file or text the drawing came from.</summary>
    public string FileName => source;
}
