/*
 * Checks the SVG reader from whole drawings down to single values. Parse turns a drawing into
 * paths, rects, circles and ellipses, while SvgCommand, SvgBSpline and ReadColor are also tried
 * alone, and Load is used where an error has to name its file. Positions are expected scaled and
 * with y negated; sizes, radii, stroke widths and the drawing's own width and height stay in
 * source units.
 */
using System.Numerics;
using Kestrow.Puzzle.Svg.Model;

namespace Kestrow.Tests.Puzzle.Svg;

public sealed class SvgParserTests
{
    /// <summary>
    /// Mixes the forms the parser has to accept: colours in a style attribute and in plain
    /// attributes, hex, rgb(), rgba() and named colours, and coordinates separated by commas or
    /// spaces. The rect inside clipPath is there to be ignored.
    /// </summary>
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100">
          <defs><clipPath id="clip"><rect x="0" y="0" width="5" height="5"/></clipPath></defs>
          <path id="lane" d="M10,20 L30,20 H40 H50 V60 Z" style="fill:#ff0000;stroke:rgba(0,0,255,0.5);stroke-width:2px"/>
          <path id="curve" d="M0 0 C0 10 10 10 10 0" fill="none" stroke="black"/>
          <rect id="pad" x="5" y="6" width="7" height="8" transform="translate(1 1) rotate(30 5 6)" fill="#0f0"/>
          <circle cx="1.5" cy="-2" r="3" fill="rgb(255,128,0)"/>
          <ellipse cx="4" cy="5" rx="6" ry="7" fill="blue"/>
        </svg>
        """;

    [Fact]
    public void The_subset_reads_into_mirrored_scaled_outlines_with_their_colours()
    {
        // With scaling 0.5 the source point (10, 20) becomes (5, -10).
        var data = SvgParser.Parse(Drawing, pointsPerUnit: 1, scaling: 0.5f);

        Assert.Equal((200f, 100f), (data.Width, data.Height));
        var lane = data.Paths[0];
        Assert.Equal("lane", lane.Id);
        // Z only sets the closed flag; the start point is not repeated, so the outline keeps four
        // points.
        Assert.True(lane.IsClosed);
        // H40 is dropped for the H50 after it; y is mirrored and everything halved.
        Assert.Equal([new(5, -10), new(15, -10), new(25, -10), new(25, -30)], lane.Points);
        Assert.True(lane.HasFill);
        // Colours are written as RRGGBBAA, and a six-digit hex colour gets the opaque alpha FF.
        Assert.Equal("FF0000FF", lane.HTMLFillColor);
        Assert.True(lane.HasStroke);
        Assert.Equal(2f, lane.StrokeWidth);
        // Alpha is held in byte steps: 0.5 × 255 = 127.5 rounds to 128, giving about 0.502. Three
        // decimals are enough to tell that from a plain 0.5.
        Assert.Equal(128 / 255f, lane.StrokeColor.A, 3);

        var curve = data.Paths[1];
        Assert.False(curve.HasFill);
        Assert.True(curve.HasStroke);
        // The curve gives no stroke-width, so SVG's default of 1 applies.
        Assert.Equal(1f, curve.StrokeWidth);
        // The number of samples along a curve is left open; only its two ends are fixed exactly.
        Assert.True(curve.Points.Count >= 4);
        Assert.Equal(Vector2.Zero, curve.Points[0]);
        Assert.Equal(new Vector2(5, 0), curve.Points[^1]);

        // Single also proves that the clip path's rect was skipped. The position is the plain (5,
        // 6) scaled and mirrored, with the translate not added, while the angle of rotate ends up
        // in Rotation.
        var rect = Assert.Single(data.Rects);
        Assert.Equal((new Vector2(2.5f, -3), new Vector2(7, 8), 30f), (rect.Position, rect.Size, rect.Rotation));
        Assert.Equal("00FF00FF", rect.HTMLFillColor);
        var circle = Assert.Single(data.Circles);
        Assert.Equal((new Vector2(0.75f, 1), 3f), (circle.Position, circle.Radius));
        var ellipse = Assert.Single(data.Ellipses);
        Assert.Equal((new Vector2(2, -2.5f), 6f, 7f), (ellipse.Position, ellipse.RadiusX, ellipse.RadiusY));
        Assert.Equal("0000FFFF", ellipse.HTMLFillColor);
    }

    [Fact]
    public void Path_commands_split_at_spaces_commas_and_before_minus_signs()
    {
        // A minus sign starts a new number without any separator, so "10-20" reads as 10 and -20.
        Assert.Equal(new[] { 10f, -20f, 3.5f, -4f }, SvgCommand.Parse("M10-20 3.5,-4").Arguments);
    }

    [Fact]
    public void A_curve_measures_its_length_and_maps_distance_to_progress_both_ways()
    {
        // Evenly spaced control points on a straight line make distance grow evenly with progress:
        // 3 units long, so 1.5 matches 0.5. Distances before the start or past the end clamp to 0
        // and 1.
        var line = new SvgBSpline(Vector2.Zero, new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0));
        Assert.Equal(3f, line.Length, 3);
        Assert.Equal(0.5f, line.DistanceToProgress(1.5f), 2);
        Assert.Equal(1.5f, line.ProgressToDistance(0.5f), 2);
        Assert.Equal(0f, line.DistanceToProgress(-1));
        Assert.Equal(1f, line.DistanceToProgress(10));

        // A curve that does not move records one distance once and never divides by a zero span.
        var point = new SvgBSpline(Vector2.One, Vector2.One, Vector2.One, Vector2.One);
        Assert.Equal(0f, point.Length, 4);
        Assert.True(float.IsFinite(point.DistanceToProgress(0.5f)));
    }

    /// <summary>
    /// Each row pairs a drawing with text its error message must contain. Where the XML itself is
    /// well formed, the message names the element or command at fault; an L with one number fails
    /// because it needs x and y pairs.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "<svg width=\"10\"><path d=\"M0 0 L1\"/>", "not well-formed" },
        { "<svg width=\"10\" height=\"10\"><path d=\"M0 0 L1 x2\"/></svg>", "path on line 1" },
        { "<svg width=\"10\" height=\"10\"><path d=\"M0 0 L1\"/></svg>", "\"L\" command with 1 numbers" },
        { "<svg width=\"ten\" height=\"10\"/>", "svg on line 1 has \"width\" = \"ten\"" },
        { "<svg width=\"10\" height=\"10\"><circle cx=\"1\" cy=\"1\"/></svg>", "circle on line 1 has no \"r\"" },
        // A curve of huge extent would ask for billions of samples; it is refused before any is made.
        { "<svg width=\"10\" height=\"10\"><path d=\"M0 0 C0 0 300000000000000000000000000000000000000 0 0 0\"/></svg>", "path on line 1 has a curve" },
        { "<svg width=\"10\" height=\"10\"><path d=\"M0 0 C0 0 2000000 0 0 0\"/></svg>", "more than the 1000000" },
        // Entities declared in the document type are not expanded (no growth, nothing fetched from outside).
        { "<!DOCTYPE svg [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;\">]><svg width=\"10\" height=\"10\"><path id=\"&b;\" d=\"M0 0\"/></svg>", "not well-formed" },
    };

    [Fact]
    public void A_drawing_with_an_ordinary_document_type_reads_and_rgba_alpha_outside_0_to_1_is_not_a_colour()
    {
        // The closing quotes set how much indentation is stripped, so the XML declaration lands at
        // the very start of the text, the only place XML allows it.
        var data = SvgParser.Parse("""
            <?xml version="1.0"?>
            <!DOCTYPE svg PUBLIC "-//W3C//DTD SVG 1.1//EN" "http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd">
            <svg width="4" height="3"><path d="M0 0 L1 1"/></svg>
            """, 1, 1);
        Assert.Equal((4f, 3f, 2), (data.Width, data.Height, data.Paths[0].Points.Count));

        // An alpha outside 0 to 1 is not clamped: the whole colour is given up, and opaque black
        // comes back with false.
        Assert.Equal((new Platform.UI.Color(0, 0, 0, 1), false), SvgParser.ReadColor("rgba(10,20,30,1.5)"));
        Assert.Equal((new Platform.UI.Color(0, 0, 0, 1), false), SvgParser.ReadColor("rgba(10,20,30,-0.5)"));
        Assert.Equal(128 / 255f, SvgParser.ReadColor("rgba(10,20,30,0.5)").Color.A, 4);
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_file_is_an_error_that_names_the_file_and_the_problem(string svg, string problem)
    {
        // Load is called instead of Parse because the message must contain the path. Each row
        // writes into a fresh temporary directory, so rows cannot meet each other's broken.svg.
        var file = Path.Combine(Directory.CreateTempSubdirectory("kestrow-svg-").FullName, "broken.svg");
        File.WriteAllText(file, svg);
        var error = Assert.Throws<SvgFormatException>(() => SvgParser.Load(file, 1, 1));
        Assert.Contains(file, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void An_unknown_colour_is_black_and_not_read()
    {
        var (color, read) = SvgParser.ReadColor("chartreuse-ish");
        Assert.False(read);
        Assert.Equal(1f, color.A);
        // "none" also reports false, but with alpha 0, so the flag alone does not separate it from
        // an unknown colour, which comes back opaque.
        Assert.Equal((new Platform.UI.Color(0, 0, 0, 0), false), SvgParser.ReadColor("none"));
    }
}
