using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Debug drawing: world-space wire shapes and text labels in the current host's debug lines, shown over the world in
/// the frame that drew them. Without a host the calls do nothing.
/// </summary>
public static class GizmosExtensions
{
    /// <summary>Segments of a wire disc.</summary>
    public const int DiscSegments = 32;

    public static void DrawLine(Vector3 from, Vector3 to, Color color) => DebugLines.Current?.Add(from, to, color);

    /// <summary>The outline of a <paramref name="size"/> rectangle in the xy plane at <paramref name="center"/>.</summary>
    public static void DrawQuadXY(Vector3 center, Vector2 size, Color color)
    {
        if (DebugLines.Current is not { } lines) return;
        var half = new Vector3(size.X * 0.5f, size.Y * 0.5f, 0);
        Vector3 a = center - half, c = center + half;
        Vector3 b = new(c.X, a.Y, center.Z), d = new(a.X, c.Y, center.Z);
        lines.Add(a, b, color);
        lines.Add(b, c, color);
        lines.Add(c, d, color);
        lines.Add(d, a, color);
    }

    /// <summary>A circle of <paramref name="radius"/> around <paramref name="center"/> in the plane across <paramref name="normal"/>, in <see cref="DiscSegments"/> lines.</summary>
    public static void DrawWireDisc(Vector3 center, Vector3 normal, float radius, Color color)
    {
        if (DebugLines.Current is not { } lines) return;
        var n = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitZ;
        // Any axis across the normal spans the plane with the one across both.
        var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY)) * radius;
        var v = Vector3.Cross(n, u);
        var first = center + u;
        var previous = first;
        for (var i = 1; i <= DiscSegments; i++)
        {
            var angle = i * (2 * MathF.PI / DiscSegments);
            // The last segment ends on the first point itself, so the circle closes whatever the rounding.
            var next = i == DiscSegments ? first : center + u * MathF.Cos(angle) + v * MathF.Sin(angle);
            lines.Add(previous, next, color);
            previous = next;
        }
    }

    /// <summary>The twelve edges of a <paramref name="size"/> box at <paramref name="center"/>.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size, Color color)
    {
        if (DebugLines.Current is not { } lines) return;
        var half = size * 0.5f;
        // Corner c has the box's high side on each axis whose bit is set (x 1, y 2, z 4); an edge joins two corners
        // one bit apart.
        for (var c = 0; c < 8; c++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((c & bit) == 0) lines.Add(Corner(center, half, c), Corner(center, half, c | bit), color);
            }
        }
    }

    /// <summary>Text whose first line starts at the screen point of <paramref name="position"/>, over the UI, for the frame that drew it.</summary>
    public static void Label(Vector3 position, string text, Color color) => DebugLines.Current?.AddLabel(position, text, color);

    private static Vector3 Corner(Vector3 center, Vector3 half, int c) =>
        center + new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
}
