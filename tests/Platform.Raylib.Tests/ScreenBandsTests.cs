/*
 * Checks ScreenBands, which turns triangles and boxes on screen into rectangles covering them
 * within a given part of the screen. Each use follows one order: Begin with the part, add
 * triangles, a box or everything, then Cut into a list. The expected cover is worked out
 * independently by brute force, with Touched sampling points of each pixel through Inside. Bands
 * must cover the touched pixels without overlapping, and for the plain shapes must also stay close
 * to the shape's size.
 */
using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

public class ScreenBandsTests
{
    /// <summary>
    /// Covers x 10 to 210 and y 20 to 170, ends excluded. Its corner is off zero, so pixel
    /// positions must have Part.X and Part.Y taken off before they index an array.
    /// </summary>
    private static readonly ScissorRect Part = new(10, 20, 200, 150);

    /// <summary>
    /// Each row holds a name for failure messages, the corners in groups of three per triangle, and
    /// the largest share of the shape's grown bounding rectangle that the bands may fill.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Shapes() => new()
    {
        // A rectangle turned 30°, two triangles: about half of its bounding rectangle.
        { "turned", Turned(new Vector2(110, 95), new Vector2(70, 25), MathF.PI / 6), 0.75f },
        // A disc as a fan of 32 triangles.
        { "round", Disc(new Vector2(100, 90), 60, 32), 0.9f },
        // A thin sliver across the part, and a flat triangle on one row.
        { "sliver", [new(12, 22), new(205, 160), new(200, 165)], 0.3f },
        { "flat", [new(40, 50.5f), new(90, 50.5f), new(60, 50.5f)], 1f },
        // Reaching past the part on three sides: the bands stay within it.
        { "past the part", [new(-50, 0), new(400, 60), new(100, 300)], 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pixel_a_triangle_touches_and_its_neighbours_lie_in_one_band_within_the_part(string name, Vector2[] corners, float mostOfBounds)
    {
        var bands = BandsOf(corners);
        // Counts how many bands hold each pixel, so one array shows both gaps (0) and overlaps (2
        // or more).
        var inBands = new int[Part.Width, Part.Height];
        foreach (var band in bands)
        {
            Assert.True(band.X >= Part.X && band.Y >= Part.Y && band.XMax <= Part.X + Part.Width && band.YMax <= Part.Y + Part.Height, $"{name}: {band} leaves the part");
            for (var x = (int)band.X; x < band.XMax; x++)
                for (var y = (int)band.Y; y < band.YMax; y++) inBands[x - Part.X, y - Part.Y]++;
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var x = Part.X; x < Part.X + Part.Width; x++)
        {
            for (var y = Part.Y; y < Part.Y + Part.Height; y++)
            {
                Assert.True(inBands[x - Part.X, y - Part.Y] <= 1, $"{name}: pixel {x}, {y} in two bands");
                if (!Touched(corners, x, y)) continue;
                (minX, minY, maxX, maxY) = (MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x + 1), MathF.Max(maxY, y + 1));
                // The touched pixel and its eight neighbours must be covered; neighbours beyond
                // the part are skipped, as no band may reach there.
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        int nx = x + dx - Part.X, ny = y + dy - Part.Y;
                        if (nx < 0 || ny < 0 || nx >= Part.Width || ny >= Part.Height) continue;
                        Assert.True(inBands[nx, ny] == 1, $"{name}: pixel {x + dx}, {y + dy} beside a touched one is in no band");
                    }
                }
            }
        }
        // Little more than the shape: the bounding rectangle of its touched pixels, grown by the bands' margin.
        var banded = bands.Sum(band => band.Width * band.Height);
        // The 4 allows two pixels on each side. The flat triangle touches x 40 to 90 on row 50, so
        // its bounds are (91 - 40 + 4) * (51 - 50 + 4) = 275 pixels.
        var bounds = (maxX - minX + 4) * (maxY - minY + 4);
        Assert.True(banded <= mostOfBounds * bounds, $"{name}: {banded} pixels in {bands.Count} bands against {bounds} around the shape");
    }

    [Fact]
    public void A_draw_that_may_cover_anything_takes_the_whole_part_and_no_triangle_takes_none()
    {
        var bands = new ScreenBands();
        bands.Begin(Part);
        var none = new List<RectF>();
        bands.Cut(none);
        Assert.Empty(none);

        bands.Begin(Part);
        // This triangle lies wholly outside the part, so the whole part in the result can come
        // only from AddAll.
        bands.AddTriangle(new Vector2(300, 300), new Vector2(320, 300), new Vector2(310, 330));
        bands.AddAll();
        var whole = new List<RectF>();
        bands.Cut(whole);
        Assert.Equal([new RectF(Part.X, Part.Y, Part.Width, Part.Height)], whole);
    }

    [Fact]
    public void A_box_seen_in_perspective_is_banded_around_every_pixel_its_faces_touch_and_one_behind_the_camera_takes_the_part()
    {
        var box = MeshFactory.Box(new Vector3(3, 1.2f, 1));
        var view = new Vector2(400, 300);
        var worldToClip = Matrix4x4.CreateLookAt(new Vector3(0, -6, 8), Vector3.Zero, Vector3.UnitZ)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, view.X / view.Y, 0.1f, 100);
        // Vectors are rows here, so the leftmost matrix applies first: the box is turned, then
        // moved, then projected.
        var turned = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(-1, 0, 0) * worldToClip;
        // The box's own triangles, on screen as the bands project them.
        var corners = box.Indices.Select(i =>
        {
            // Dividing by W gives -1 to 1 across the view. X then maps to 0 to 400, while Y is
            // flipped, so that 1 lands on row 0 at the top.
            var clip = Vector4.Transform(new Vector4(box.Vertices[i], 1), turned);
            return new Vector2((clip.X / clip.W + 1) * 0.5f * view.X, (1 - clip.Y / clip.W) * 0.5f * view.Y);
        }).ToArray();
        var bands = new ScreenBands { BandCost = 200 };
        bands.Begin(Part);
        bands.AddBox(box.Bounds.Min, box.Bounds.Max, turned, view);
        var cut = new List<RectF>();
        bands.Cut(cut);
        var touched = 0;
        for (var x = Part.X; x < Part.X + Part.Width; x++)
        {
            for (var y = Part.Y; y < Part.Y + Part.Height; y++)
            {
                if (!Touched(corners, x, y)) continue;
                touched++;
                Assert.True(cut.Count(band => band.Contains(new Vector2(x + 0.5f, y + 0.5f))) == 1, $"pixel {x}, {y} of the box is in no band");
            }
        }
        // Guards the loop above, which would pass without checking anything if no pixel of the box
        // fell within the part.
        Assert.True(touched > 1000, $"{touched} pixels of the box within the part");

        // The camera at (0, -6, 8) looks along (0, 0.6, -0.8). The box's origin, moved to (0, -7,
        // 9), is (0, -1, 1) from it, which is -1.4 along that direction and so behind the camera,
        // where dividing by W gives no usable outline.
        var behind = Matrix4x4.CreateTranslation(0, -7, 9) * worldToClip;
        bands.Begin(Part);
        bands.AddBox(box.Bounds.Min, box.Bounds.Max, behind, view);
        cut.Clear();
        bands.Cut(cut);
        Assert.Equal([new RectF(Part.X, Part.Y, Part.Width, Part.Height)], cut);
    }

    private static List<RectF> BandsOf(Vector2[] corners)
    {
        // Bands cheap beside their pixels, so the fit shows.
        var bands = new ScreenBands { BandCost = 200 };
        bands.Begin(Part);
        for (var t = 0; t + 2 < corners.Length; t += 3) bands.AddTriangle(corners[t], corners[t + 1], corners[t + 2]);
        var cut = new List<RectF>();
        bands.Cut(cut);
        return cut;
    }

    /// <summary>Whether a point of the pixel's square (its left and top edges included) lies in one of the triangles.</summary>
    private static bool Touched(Vector2[] corners, int x, int y)
    {
        for (var t = 0; t + 2 < corners.Length; t += 3)
        {
            // Tries 64 points an eighth of a pixel apart, from 0 to 7/8 each way; the right and
            // bottom edges belong to the next pixels.
            for (var i = 0; i < 8; i++)
            {
                for (var j = 0; j < 8; j++)
                {
                    if (Inside(new Vector2(x + i / 8f, y + j / 8f), corners[t], corners[t + 1], corners[t + 2])) return true;
                }
            }
        }
        return false;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Cross product of the edge and the point: its sign tells the side of the line from a to
        // b, and zero means on it.
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float ab = Side(p, a, b), bc = Side(p, b, c), ca = Side(p, c, a);
        var flat = MathF.Abs(Side(c, a, b)) < 1e-3f;
        // With no area, the side tests would also accept points on the line beyond the corners, so
        // the range is checked instead. This takes the triangle to lie along one row: at y 50.5,
        // the samples with j = 4 in row 50 match.
        if (flat) return MathF.Abs(p.Y - a.Y) < 1e-3f && p.X >= MathF.Min(a.X, MathF.Min(b.X, c.X)) && p.X <= MathF.Max(a.X, MathF.Max(b.X, c.X));
        // Either winding is accepted, and points on an edge count as inside.
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    private static Vector2[] Turned(Vector2 centre, Vector2 size, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        Vector2 a = Corner(-size.X / 2, -size.Y / 2), b = Corner(size.X / 2, -size.Y / 2), c = Corner(size.X / 2, size.Y / 2), d = Corner(-size.X / 2, size.Y / 2);
        // Two triangles that share the diagonal from a to c.
        return [a, b, c, a, c, d];
    }

    private static Vector2[] Disc(Vector2 centre, float radius, int sides)
    {
        var corners = new List<Vector2>();
        for (var i = 0; i < sides; i++)
        {
            var (s0, c0) = MathF.SinCos(2 * MathF.PI * i / sides);
            // The last side ends at a full turn, back at the first corner, which closes the fan.
            var (s1, c1) = MathF.SinCos(2 * MathF.PI * (i + 1) / sides);
            corners.AddRange([centre, centre + radius * new Vector2(c0, s0), centre + radius * new Vector2(c1, s1)]);
        }
        return corners.ToArray();
    }
}
