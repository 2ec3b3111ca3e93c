using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Platform.Logging;
using Platform.UI;

namespace Kestrow.Puzzle.Svg.Model;

/// <summary>
/// Reads the subset of SVG the game's shapes use: "path" elements (absolute M, L, H, V, C and Z), "rect" (outside
/// clip paths, with a rotation), "circle" and "ellipse", each with its fill, stroke and id. Y grows down in SVG and up
/// in the world, so positions are mirrored; sizes and radii are taken as written. A file that is not well-formed or
/// holds a number that cannot be read is an <see cref="SvgFormatException"/> naming the file and the element. A
/// drawing is outside input: its document type is skipped (no entity is expanded, nothing outside is fetched), and a
/// file, or curves, bigger than any drawing of the game are refused before they are held in memory.
/// </summary>
public static class SvgParser
{
    private static readonly Logger Logger = Log.For(nameof(SvgParser));

    /// <summary>The largest file read, in bytes.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>The most points one drawing's paths give; a curve asking for more (a huge curve, or a huge density) is refused.</summary>
    public const int MaxPoints = 1_000_000;
    private static readonly Regex CommandStarts = new(@"(?=[A-Za-z])", RegexOptions.Compiled);
    private static readonly Regex Rotate = new(@"rotate\(\s*([-+0-9.eE]+)", RegexOptions.Compiled);

    private static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000", ["white"] = "#FFFFFF", ["red"] = "#FF0000", ["green"] = "#008000", ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00", ["cyan"] = "#00FFFF", ["magenta"] = "#FF00FF", ["gray"] = "#808080", ["grey"] = "#808080",
        ["orange"] = "#FFA500", ["purple"] = "#800080", ["transparent"] = "#00000000",
    };

    /// <summary>Reads the SVG file at <paramref name="path"/>.</summary>
    public static SvgData Load(string path, float pointsPerUnit, float scaling)
    {
        string text;
        try
        {
            var size = new FileInfo(path).Length;
            if (size > MaxFileBytes) throw new SvgFormatException(path, $"it holds {size} bytes, more than the {MaxFileBytes} a drawing may");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SvgFormatException(path, e.Message, e);
        }
        return Parse(text, pointsPerUnit, scaling, path);
    }

    public static SvgData Parse(string svg, float pointsPerUnit, float scaling, string source = "SVG text")
    {
        XDocument document;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(svg), settings);
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new SvgFormatException(source, $"it is not well-formed XML ({e.Message})", e);
        }
        var root = document.Root ?? throw new SvgFormatException(source, "it has no root element");
        var data = new SvgData();
        var budget = MaxPoints;
        foreach (var element in root.DescendantsAndSelf())
        {
            try
            {
                switch (element.Name.LocalName)
                {
                    case "svg" when element == root:
                        data.Width = Number(root, "width", source, 0);
                        data.Height = Number(root, "height", source, 0);
                        break;
                    case "path":
                        var path = GeneratePath((string?)element.Attribute("d") ?? "", pointsPerUnit, scaling, ref budget);
                        ReadShape(element, path);
                        data.Paths.Add(path);
                        break;
                    case "rect" when element.Parent?.Name.LocalName != "clipPath":
                        var rect = new SvgRect
                        {
                            Position = Mirror(Number(element, "x", source, 0), Number(element, "y", source, 0), scaling),
                            Size = new Vector2(Number(element, "width", source), Number(element, "height", source)),
                            Rotation = RotationOf((string?)element.Attribute("transform")),
                        };
                        ReadShape(element, rect);
                        data.Rects.Add(rect);
                        break;
                    case "circle":
                        var circle = new SvgCircle
                        {
                            Radius = Number(element, "r", source),
                            Position = Mirror(Number(element, "cx", source, 0), Number(element, "cy", source, 0), scaling),
                        };
                        ReadShape(element, circle);
                        data.Circles.Add(circle);
                        break;
                    case "ellipse":
                        var ellipse = new SvgEllipse
                        {
                            RadiusX = Number(element, "rx", source),
                            RadiusY = Number(element, "ry", source),
                            Position = Mirror(Number(element, "cx", source, 0), Number(element, "cy", source, 0), scaling),
                        };
                        ReadShape(element, ellipse);
                        data.Ellipses.Add(ellipse);
                        break;
                }
            }
            catch (FormatException e)
            {
                var line = ((IXmlLineInfo)element).HasLineInfo() ? $" on line {((IXmlLineInfo)element).LineNumber}" : "";
                throw new SvgFormatException(source, $"its {element.Name.LocalName}{line} has {e.Message}", e);
            }
        }
        return data;
    }

    /// <summary>The points of a path's "d": its absolute commands walked in order, curves sampled by length, mirrored, repeats dropped.</summary>
    public static SvgPath GeneratePath(string d, float pointsPerUnit, float scaling)
    {
        var budget = MaxPoints;
        return GeneratePath(d, pointsPerUnit, scaling, ref budget);
    }

    /// <summary>As above, taking its points from <paramref name="budget"/>, the points the drawing may still give.</summary>
    private static SvgPath GeneratePath(string d, float pointsPerUnit, float scaling, ref int budget)
    {
        var commands = CommandStarts.Split(d).Select(p => p.Trim()).Where(p => p.Length > 0).Select(SvgCommand.Parse).ToList();
        // Of two H or two V in a row, only the second counts.
        for (var i = commands.Count - 2; i >= 0; i--)
        {
            if (commands[i].Command is 'H' or 'V' && commands[i].Command == commands[i + 1].Command) commands.RemoveAt(i);
        }
        var path = new SvgPath();
        var raw = new List<Vector2>();
        var last = Vector2.Zero;
        foreach (var command in commands)
        {
            var a = command.Arguments;
            switch (command.Command)
            {
                case 'M' or 'L':
                    Need(command, 2);
                    raw.Add(last = new Vector2(a[0], a[1]));
                    break;
                case 'H':
                    Need(command, 1);
                    raw.Add(last = new Vector2(a[0], last.Y));
                    break;
                case 'V':
                    Need(command, 1);
                    raw.Add(last = new Vector2(last.X, a[0]));
                    break;
                case 'C':
                    Need(command, 6);
                    var curve = new SvgBSpline(last, new Vector2(a[0], a[1]), new Vector2(a[2], a[3]), new Vector2(a[4], a[5]));
                    var wanted = Math.Round(curve.Length * pointsPerUnit, MidpointRounding.ToEven);
                    // Asked before the samples are made: a curve of huge extent would otherwise ask for billions.
                    if (!(wanted < budget - raw.Count))
                        throw new FormatException($"a curve that would give {wanted} points, more than the {MaxPoints} a drawing may");
                    var n = (int)wanted;
                    var samples = new Vector3[n >= 4 ? n : 3];
                    curve.EvaluatePositions(samples);
                    raw.AddRange(samples.Select(s => new Vector2(s.X, s.Y)));
                    last = new Vector2(a[4], a[5]);
                    break;
                case 'Z':
                    path.IsClosed = true;
                    break;
            }
        }
        budget -= raw.Count;
        var points = raw.Select(p => Mirror(p.X, p.Y, scaling)).ToList();
        for (var i = 0; i < points.Count; i++)
        {
            var previous = points[i == 0 ? points.Count - 1 : i - 1];
            if (points.Count > 1 && Vector2.DistanceSquared(points[i], previous) < 9.9999994e-11f) continue;
            path.Points.Add(points[i]);
        }
        return path;
    }

    private static void Need(SvgCommand command, int count)
    {
        if (command.Arguments.Length < count) throw new FormatException($"a \"{command.Command}\" command with {command.Arguments.Length} numbers where {count} are needed");
    }

    private static Vector2 Mirror(float x, float y, float scaling) => new(x * scaling, -y * scaling);

    private static float Number(XElement element, string name, string source, float? missing = null)
    {
        var text = (string?)element.Attribute(name);
        if (text is null)
            return missing ?? throw new FormatException($"no \"{name}\"");
        // Sizes may carry a unit ("24px"); only the number counts.
        var number = text.Trim().TrimEnd('x', 'p', 't', '%').Trim();
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{name}\" = \"{text}\", which is not a number");
    }

    private static float RotationOf(string? transform) =>
        transform is not null && Rotate.Match(transform) is { Success: true } match
            && float.TryParse(match.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees)
            ? degrees
            : 0;

    private static void ReadShape(XElement element, SvgShape shape)
    {
        string fill, stroke, width;
        if ((string?)element.Attribute("style") is { } style)
        {
            fill = StyleValue(style, "fill:", ";");
            stroke = StyleValue(style, "stroke:", ";");
            width = StyleValue(style, "stroke-width:", "px;");
        }
        else
        {
            fill = (string?)element.Attribute("fill") ?? "";
            stroke = (string?)element.Attribute("stroke") ?? "";
            width = (string?)element.Attribute("stroke-width") ?? (stroke.Length == 0 || stroke.Contains("none") ? "0" : "1");
        }
        (shape.FillColor, shape.HasFill) = ReadColor(fill);
        (shape.StrokeColor, _) = ReadColor(stroke);
        shape.HasStroke = float.TryParse(width, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w > 0;
        shape.StrokeWidth = shape.HasStroke ? w : 0;
        shape.Id = (string?)element.Attribute("id") ?? "";
        var (r, g, b, a) = shape.FillColor.ToBytes();
        shape.HTMLFillColor = $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    /// <summary>The text after <paramref name="key"/> up to the first of <paramref name="ends"/>; empty when the key is absent.</summary>
    private static string StyleValue(string style, string key, string ends)
    {
        var start = style.IndexOf(key, StringComparison.Ordinal);
        if (start < 0) return "";
        start += key.Length;
        var end = style.IndexOfAny(ends.ToCharArray(), start);
        return (end < 0 ? style[start..] : style[start..end]).Trim();
    }

    /// <summary>A colour text: "none" or empty is none; rgba(), rgb(), a hash colour or a name; anything else is logged and black.</summary>
    public static (Color Color, bool Read) ReadColor(string text)
    {
        var transparent = new Color(0, 0, 0, 0);
        if (text.Length == 0 || text.Contains("none")) return (transparent, false);
        try
        {
            if (text.Contains("rgb"))
            {
                var open = text.IndexOf('(');
                var close = text.IndexOf(')', open + 1);
                var parts = text[(open + 1)..close].Split(',').Select(p => p.Trim()).ToArray();
                // An alpha outside [0, 1] is no byte: refused like a channel above 255, not wrapped round.
                var alpha = text.Contains("rgba") ? checked((byte)Math.Round(SvgCommand.ParseFloat(parts[3]) * 255, MidpointRounding.ToEven)) / 255f : 1f;
                return (new Color(byte.Parse(parts[0], CultureInfo.InvariantCulture) / 255f, byte.Parse(parts[1], CultureInfo.InvariantCulture) / 255f,
                    byte.Parse(parts[2], CultureInfo.InvariantCulture) / 255f, alpha), true);
            }
            var hex = ColorNames.TryGetValue(text.Trim(), out var named) ? named : text.Trim();
            if (hex.StartsWith('#') && hex.Length is 4 or 7 or 9 && hex[1..].All(Uri.IsHexDigit))
            {
                var digits = hex.Length == 4 ? string.Concat(hex[1..].Select(c => $"{c}{c}")) : hex[1..];
                var channel = (int i) => Convert.ToByte(digits.Substring(i * 2, 2), 16) / 255f;
                return (new Color(channel(0), channel(1), channel(2), digits.Length == 8 ? channel(3) : 1f), true);
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
        }
        Logger.Warn($"Color string: '{LogText.Escaped(text)}' could not be parsed. Returning black.");
        return (new Color(0, 0, 0, 1), false);
    }
}
