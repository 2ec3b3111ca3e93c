using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>
/// Fills 2D shapes with edges antialiased by their geometry, for a picture drawn without multisampling that is to look
/// as if it were: a fringe along the outline fades the shape's colour to clear, so a pixel along an edge takes about the
/// share of it the shape covers. A shape that stands alone has a fringe a pixel wide centred on its edge, the fill
/// inset by half a pixel (<see cref="EdgeFringe.Centred"/>); a shape that may meet another edge to edge (a polygon
/// painted as a fan of triangles, a slanted rectangle as two) is filled to its true edge and fringed outside it only
/// (<see cref="EdgeFringe.Outside"/>), so no seam shows between the two. Contours are given in screen pixels, either
/// winding; build one with <see cref="Begin"/> and <see cref="Add"/>, then fill it.
/// </summary>
internal static class SmoothShapes
{
    // The contour being drawn; each of its points moved in and out along its mitred outward normal.
    private static Vector2[] _points = new Vector2[64];
    private static Vector2[] _inner = new Vector2[64];
    private static Vector2[] _outer = new Vector2[64];
    private static int _count;

    /// <summary>Starts a new contour.</summary>
    public static void Begin() => _count = 0;

    /// <summary>
    /// Adds a point to the contour. A point may repeat the one before it (an arc of radius 0), so that the two sides of
    /// a band keep a point each for each other's.
    /// </summary>
    public static void Add(Vector2 point)
    {
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _inner, _count * 2);
            Array.Resize(ref _outer, _count * 2);
        }
        _points[_count++] = point;
    }

    /// <summary>Adds the points of an arc around <paramref name="centre"/>, from one angle to the other (degrees, y down) in <paramref name="segments"/> steps.</summary>
    public static void AddArc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments)
    {
        var step = (toDegrees - fromDegrees) / segments;
        for (var i = 0; i <= segments; i++)
        {
            var angle = (fromDegrees + step * i) * (MathF.PI / 180);
            Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    /// <summary>Fills the contour added since <see cref="Begin"/>, which must be convex.</summary>
    public static void FillConvex(Color color, EdgeFringe fringe)
    {
        var count = ClosedCount();
        // A shape without area (a triangle on one line) covers no pixel: its fringe would show a line.
        if (count < 3 || MathF.Abs(TwiceArea(0, count)) < 1e-3f) return;
        var edge = Offset(0, count, 1, fringe, Across(count));
        Rlgl.CheckRenderBatchLimit(3 * (count - 2) + 6 * count);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i++) Triangle(_inner[0], _inner[i], _inner[i + 1]);
        FringeAlong(0, count, color, edge);
        Rlgl.End();
    }

    /// <summary>
    /// Fills the band <paramref name="width"/> wide of the contour added since <see cref="Begin"/>: its first half one
    /// side of the band, its second half the other side back the other way, point by point (an arc band: the outer
    /// arc, then the inner arc from its far end).
    /// </summary>
    public static void FillBand(float width, Color color)
    {
        var count = ClosedCount();
        if (count < 4 || count % 2 != 0) return;
        var edge = Offset(0, count, 1, EdgeFringe.Centred, width);
        var half = count / 2;
        Rlgl.CheckRenderBatchLimit(6 * (half - 1) + 6 * count);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < half - 1; i++)
        {
            int a = i, b = i + 1, c = count - 2 - i, d = count - 1 - i;
            Triangle(_inner[a], _inner[b], _inner[c]);
            Triangle(_inner[a], _inner[c], _inner[d]);
        }
        FringeAlong(0, count, color, edge);
        Rlgl.End();
    }

    /// <summary>
    /// Fills the band <paramref name="width"/> wide between two closed contours, the outer one added first and then the
    /// inner one, point by point alike (a whole ring, the outline of a rounded rectangle), each with its own fringe.
    /// </summary>
    public static void FillClosedBand(int outerCount, float width, Color color)
    {
        if (outerCount < 3 || _count - outerCount != outerCount) return;
        // The inner contour's outside is the band's inside: its points are moved the other way.
        var edge = Offset(0, outerCount, 1, EdgeFringe.Centred, width);
        Offset(outerCount, outerCount, -1, EdgeFringe.Centred, width);
        Rlgl.CheckRenderBatchLimit(18 * outerCount);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < outerCount; i++)
        {
            var next = (i + 1) % outerCount;
            Triangle(_inner[i], _inner[next], _inner[outerCount + next]);
            Triangle(_inner[i], _inner[outerCount + next], _inner[outerCount + i]);
        }
        FringeAlong(0, outerCount, color, edge);
        FringeAlong(outerCount, outerCount, color, edge);
        Rlgl.End();
    }

    /// <summary>The contour's points, its last left out where it comes back onto the first.</summary>
    private static int ClosedCount()
    {
        var count = _count;
        if (count > 1 && Vector2.DistanceSquared(_points[count - 1], _points[0]) < 1e-6f) count--;
        return count;
    }

    /// <summary>The contour's smaller extent across: a centred fringe never takes more than half of it.</summary>
    private static float Across(int count)
    {
        Vector2 min = _points[0], max = _points[0];
        for (var i = 1; i < count; i++)
        {
            min = Vector2.Min(min, _points[i]);
            max = Vector2.Max(max, _points[i]);
        }
        return MathF.Min(max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Moves the points <paramref name="first"/> .. of a closed contour of <paramref name="count"/> points in (the
    /// fill's outline) and out (the fringe's), along the mitred normal of the two edges at each (<paramref name="side"/>
    /// -1 turns outwards in); the opacity, of the shape's, the fill's outline takes. A centred fringe takes at most
    /// half of the shape's <paramref name="across"/> off inside; what it cannot, it leaves fainter.
    /// </summary>
    private static float Offset(int first, int count, float side, EdgeFringe fringe, float across)
    {
        var inset = fringe == EdgeFringe.Centred ? MathF.Max(0, MathF.Min(0.5f, across * 0.5f)) : 0;
        var outset = fringe == EdgeFringe.Centred ? 1 - inset : 0.5f;
        // The winding decides which side of an edge is out: y runs down the screen.
        var outward = (TwiceArea(first, count) > 0 ? 1f : -1f) * side;
        for (var i = 0; i < count; i++)
        {
            var point = _points[first + i];
            // The edges at a point are those to the nearest other points, repeated ones sharing their corner's mitre.
            var before = Normal(_points[first + Distinct(first, i, count - 1, count)], point, outward);
            var after = Normal(point, _points[first + Distinct(first, i, 1, count)], outward);
            var mitre = (before + after) * 0.5f;
            var lengthSquared = mitre.LengthSquared();
            // A sharp corner's mitre (a thin triangle's tip) is held to twice the fringe, as a spike beyond that would show.
            if (lengthSquared > 1e-6f) mitre *= MathF.Min(1 / lengthSquared, 4);
            _inner[first + i] = point - mitre * inset;
            _outer[first + i] = point + mitre * outset;
        }
        // The fill's outline lies where the fringe has faded a share of its way: half a pixel of a whole one in, full;
        // on the true edge, half.
        return fringe == EdgeFringe.Centred ? 0.5f + inset : 0.5f;
    }

    /// <summary>Twice the signed area of a closed contour: positive where it runs clockwise on the screen.</summary>
    private static float TwiceArea(int first, int count)
    {
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            Vector2 p = _points[first + i], q = _points[first + (i + 1) % count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area;
    }

    /// <summary>The index of the nearest point from <paramref name="index"/> on, stepping <paramref name="step"/> round the contour, that lies apart from it.</summary>
    private static int Distinct(int first, int index, int step, int count)
    {
        var point = _points[first + index];
        var next = index;
        for (var i = 1; i < count; i++)
        {
            next = (next + step) % count;
            if (Vector2.DistanceSquared(_points[first + next], point) >= 1e-6f) return next;
        }
        return next;
    }

    /// <summary>The unit normal of the edge from <paramref name="from"/> to <paramref name="to"/> on its outer side.</summary>
    private static Vector2 Normal(Vector2 from, Vector2 to, float outward)
    {
        var edge = to - from;
        var length = edge.Length();
        if (length < 1e-6f) return Vector2.Zero;
        return new Vector2(edge.Y, -edge.X) * (outward / length);
    }

    /// <summary>The fringe along each edge of a closed contour: from <paramref name="edge"/> of the shape's opacity on the fill's outline to none on the outer one.</summary>
    private static void FringeAlong(int first, int count, Color color, float edge)
    {
        var opacity = (byte)MathF.Round(color.A * MathF.Min(1, edge));
        for (var i = 0; i < count; i++)
        {
            int a = first + i, b = first + (i + 1) % count;
            FringeTriangle(_inner[a], opacity, _inner[b], opacity, _outer[b], 0, color);
            FringeTriangle(_inner[a], opacity, _outer[b], 0, _outer[a], 0, color);
        }
    }

    /// <summary>A triangle of the fringe, each corner of its own opacity, wound as <see cref="Triangle"/> is.</summary>
    private static void FringeTriangle(Vector2 a, byte alphaA, Vector2 b, byte alphaB, Vector2 c, byte alphaC, Color color)
    {
        if (Cross(a, b, c) > 0) (b, alphaB, c, alphaC) = (c, alphaC, b, alphaB);
        Corner(a, alphaA, color);
        Corner(b, alphaB, color);
        Corner(c, alphaC, color);
    }

    private static void Corner(Vector2 point, byte alpha, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, alpha);
        Vertex(point);
    }

    /// <summary>One triangle in the colour set last, wound the way the renderer does not cull (counter-clockwise on screen).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Cross(a, b, c) > 0) (b, c) = (c, b);
        Vertex(a);
        Vertex(b);
        Vertex(c);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static void Vertex(Vector2 point) => Rlgl.Vertex2f(point.X, point.Y);
}
