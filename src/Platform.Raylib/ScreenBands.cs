using System.Numerics;
using Platform.World;

namespace Platform.Raylib;

/// <summary>
/// The pixels of a part of the screen that some triangles can cover, as a few horizontal bands: the part cut into rows
/// of <see cref="RowHeight"/> pixels, each row's span the triangles' x-extent there, and neighbouring rows joined into
/// one band wherever the pixels that adds cost less than one band more (<see cref="BandCost"/>). A car turned on screen
/// or a round shape covers perhaps half of its bounding rectangle; its bands cover little more than it does.
/// Conservative: every pixel holding a point of a triangle, and a pixel more on every side, lies in a band.
/// </summary>
internal sealed class ScreenBands
{
    /// <summary>The rows the part is cut into before they are joined.</summary>
    public const int RowHeight = 4;

    /// <summary>
    /// What one band more costs, in pixels of its area: each band is a copy of its own into the multisampled picture
    /// and a rectangle more to resolve, with two strips beside it.
    /// </summary>
    public int BandCost { get; init; } = 1000;

    private ScissorRect _part;
    private int _rows;
    // Each row's leftmost and rightmost x a triangle reaches, in screen pixels (left > right: none).
    private float[] _left = new float[64];
    private float[] _right = new float[64];
    private Vector2[] _screen = new Vector2[256];

    /// <summary>Begins the bands of <paramref name="part"/> (screen pixels, origin top-left), with no triangle in them yet.</summary>
    public void Begin(ScissorRect part)
    {
        _part = part;
        _rows = part.IsEmpty ? 0 : (part.Height + RowHeight - 1) / RowHeight;
        if (_left.Length < _rows)
        {
            _left = new float[_rows * 2];
            _right = new float[_rows * 2];
        }
        for (var r = 0; r < _rows; r++)
        {
            _left[r] = float.MaxValue;
            _right[r] = float.MinValue;
        }
    }

    /// <summary>A draw that may cover any pixel of the part: every row whole.</summary>
    public void AddAll()
    {
        for (var r = 0; r < _rows; r++)
        {
            _left[r] = float.MinValue;
            _right[r] = float.MaxValue;
        }
    }

    /// <summary>
    /// Adds the triangles of <paramref name="mesh"/> as <paramref name="localToClip"/> places them in a view of
    /// <paramref name="viewSize"/> (as <see cref="CameraPass.ScreenBounds"/> projects), or its bounding box for a mesh
    /// of many triangles; a point at or behind the camera's plane may put them anywhere, so the part is then taken whole.
    /// </summary>
    public void Add(Mesh mesh, in Matrix4x4 localToClip, Vector2 viewSize)
    {
        if (_rows == 0) return;
        if (mesh.TriangleCount > FewTriangles || mesh.Vertices is not Vector3[] vertices || mesh.Indices is not int[] indices)
        {
            AddBox(mesh.Bounds.Min, mesh.Bounds.Max, localToClip, viewSize);
            return;
        }
        if (_screen.Length < vertices.Length) _screen = new Vector2[vertices.Length * 2];
        for (var v = 0; v < vertices.Length; v++)
        {
            if (Project(vertices[v], localToClip, viewSize) is not { } at)
            {
                AddAll();
                return;
            }
            _screen[v] = at;
        }
        for (var t = 0; t + 2 < indices.Length; t += 3) AddTriangle(_screen[indices[t]], _screen[indices[t + 1]], _screen[indices[t + 2]]);
    }

    /// <summary>
    /// Above this many triangles a mesh is taken as its bounding box: its triangles would cost more to walk than the
    /// pixels they leave out (a car is nearly its box; a round shape of few triangles is not).
    /// </summary>
    public const int FewTriangles = 1024;

    /// <summary>
    /// Adds the box from <paramref name="min"/> to <paramref name="max"/> as <paramref name="localToClip"/> places it: the
    /// outline of a box on screen is made of its edges.
    /// </summary>
    public void AddBox(Vector3 min, Vector3 max, in Matrix4x4 localToClip, Vector2 viewSize)
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        for (var c = 0; c < 8; c++)
        {
            if (Project(CameraPass.BoxCorner(min, max, c), localToClip, viewSize) is not { } at)
            {
                AddAll();
                return;
            }
            corners[c] = at;
        }
        AddOutline(corners, BoxEdges);
    }

    /// <summary>Adds a triangle given in screen pixels (origin top-left).</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c) => AddOutline([a, b, c], TriangleEdges);

    // The box's twelve edges, as pairs of corners numbered by their bits (x 1, y 2, z 4, set for the max side); a
    // triangle's three.
    private static readonly (int From, int To)[] BoxEdges =
        [(0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7)];
    private static readonly (int From, int To)[] TriangleEdges = [(0, 1), (1, 2), (2, 0)];

    /// <summary>The screen pixel (origin top-left) a point lands on; none at or behind the camera's plane, or off any finite place.</summary>
    private static Vector2? Project(Vector3 point, in Matrix4x4 localToClip, Vector2 viewSize) =>
        CameraPass.ToScreen(point, localToClip, viewSize) is { } at && float.IsFinite(at.X) && float.IsFinite(at.Y) ? at : null;

    /// <summary>
    /// Adds the convex shape with <paramref name="corners"/> (screen pixels) whose outline lies along
    /// <paramref name="edges"/>: each row takes the shape's x-extent within the row and a pixel above and below it.
    /// </summary>
    private void AddOutline(ReadOnlySpan<Vector2> corners, (int From, int To)[] edges)
    {
        float top = float.MaxValue, bottom = float.MinValue, leftmost = float.MaxValue, rightmost = float.MinValue;
        foreach (var corner in corners)
        {
            (top, bottom) = (MathF.Min(top, corner.Y), MathF.Max(bottom, corner.Y));
            (leftmost, rightmost) = (MathF.Min(leftmost, corner.X), MathF.Max(rightmost, corner.X));
        }
        var first = Math.Max(0, (int)MathF.Floor((top - 1 - _part.Y) / RowHeight));
        var last = Math.Min(_rows - 1, (int)MathF.Floor((bottom + 1 - _part.Y) / RowHeight));
        for (var r = first; r <= last; r++)
        {
            float left = leftmost, right = rightmost;
            // A shape within two rows gives each its whole x-extent, little more than its part there.
            if (last - first >= 2)
            {
                // The shape within the rows is a polygon whose corners all lie on the shape's edges there.
                float from = _part.Y + r * RowHeight - 1, to = _part.Y + (r + 1) * RowHeight + 1;
                (left, right) = (float.MaxValue, float.MinValue);
                foreach (var (a, b) in edges) Clip(corners[a], corners[b], from, to, ref left, ref right);
                if (left > right) continue;
            }
            _left[r] = MathF.Min(_left[r], left);
            _right[r] = MathF.Max(_right[r], right);
        }
    }

    /// <summary>Widens [<paramref name="left"/>, <paramref name="right"/>] to the x of the edge a–b between the rows from and to.</summary>
    private static void Clip(Vector2 a, Vector2 b, float from, float to, ref float left, ref float right)
    {
        if (a.Y > b.Y) (a, b) = (b, a);
        if (b.Y < from || a.Y > to) return;
        var dy = b.Y - a.Y;
        var start = a.Y < from ? a + (b - a) * ((from - a.Y) / dy) : a;
        var end = b.Y > to ? a + (b - a) * ((to - a.Y) / dy) : b;
        left = MathF.Min(left, MathF.Min(start.X, end.X));
        right = MathF.Max(right, MathF.Max(start.X, end.X));
    }

    /// <summary>
    /// Adds the bands to <paramref name="bands"/>, top to bottom, apart from each other and within the part; none where no
    /// triangle reaches the part.
    /// </summary>
    public void Cut(List<UI.RectF> bands)
    {
        int bandTop = 0, bandBottom = 0, bandLeft = 0, bandRight = 0;
        // The pixels of the band's own rows: the band's area less them is what it takes beyond its rows.
        long rows = 0;
        var open = false;
        for (var r = 0; r < _rows; r++)
        {
            if (_left[r] > _right[r]) continue;
            // The pixels holding the row's leftmost and rightmost points of a triangle, and a pixel more on each side,
            // within the part.
            var left = (int)Math.Max(_part.X, MathF.Floor(Math.Max(_left[r], _part.X - 2f)) - 1);
            var right = (int)Math.Min(_part.X + _part.Width, MathF.Floor(Math.Min(_right[r], _part.X + _part.Width + 2f)) + 2);
            if (left >= right) continue;
            int top = _part.Y + r * RowHeight, bottom = Math.Min(_part.Y + _part.Height, top + RowHeight);
            if (open)
            {
                // Joined while the pixels the band takes beyond its rows (beside them, and the rows between) cost less
                // than a band more.
                int joinedLeft = Math.Min(bandLeft, left), joinedRight = Math.Max(bandRight, right);
                long joined = (long)(joinedRight - joinedLeft) * (bottom - bandTop);
                var joinedRows = rows + (long)(right - left) * (bottom - top);
                if (joined - joinedRows <= BandCost)
                {
                    (bandLeft, bandRight, bandBottom, rows) = (joinedLeft, joinedRight, bottom, joinedRows);
                    continue;
                }
                bands.Add(new UI.RectF(bandLeft, bandTop, bandRight - bandLeft, bandBottom - bandTop));
            }
            (bandLeft, bandRight, bandTop, bandBottom, open) = (left, right, top, bottom, true);
            rows = (long)(right - left) * (bottom - top);
        }
        if (open) bands.Add(new UI.RectF(bandLeft, bandTop, bandRight - bandLeft, bandBottom - bandTop));
    }
}
