using System.Numerics;
using Platform.UI;
using Varnix.CodeGeneration;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Debug;

/// <summary>
/// Debug drawing of the car puzzle in the world's debug lines: a drive-out path as points joined by lines on the
/// lot's plane (z = 0), in <see cref="Color"/>. Shown for the frame that drew it.
/// </summary>
public static partial class Jizmos
{
    /// <summary>The colour of what is drawn next, as a car view sets it before each path.</summary>
    [ProcessStatic(Factory = nameof(InitialColor))] public static partial Color Color { get; set; }

    private static Color InitialColor() => Color.White;

    /// <summary>Each point as a sphere of <paramref name="pointSize"/>, each joined to the next by a line; a path of fewer than two points draws nothing.</summary>
    public static void DrawPath(IReadOnlyList<Vector2> path, float pointSize)
    {
        if (path.Count < 2) return;
        for (var i = 0; i < path.Count - 1; i++)
        {
            var point = new Vector3(path[i], 0);
            DrawSphere(point, pointSize);
            GizmosExtensions.DrawLine(point, new Vector3(path[i + 1], 0), Color);
        }
        DrawSphere(new Vector3(path[^1], 0), pointSize);
    }

    /// <summary>A wire sphere: its circles across the three axes.</summary>
    private static void DrawSphere(Vector3 center, float radius)
    {
        GizmosExtensions.DrawWireDisc(center, Vector3.UnitZ, radius, Color);
        GizmosExtensions.DrawWireDisc(center, Vector3.UnitY, radius, Color);
        GizmosExtensions.DrawWireDisc(center, Vector3.UnitX, radius, Color);
    }
}
