using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Utils.Extensions;

public static class PolygonCollider2dExtensions
{
    /// <summary>One path: the rectangle's corners counter-clockwise from the lower left (y up).</summary>
    public static void SetPathAsRect(this PolygonCollider2D polygonCollider2D, RectF rect)
    {
        polygonCollider2D.PathCount = 1;
        polygonCollider2D.SetPath(0, [
            new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y),
            new Vector2(rect.XMax, rect.YMax), new Vector2(rect.XMax - rect.Width, rect.YMax),
        ]);
    }

    /// <summary>One path per outline loop of the mesh, its vertices mapped into the collider's plane.</summary>
    public static void SetMeshAsPaths(this PolygonCollider2D polygonCollider2D, Mesh mesh, Func<Vector3, Vector2> meshToPlaneFunc)
    {
        polygonCollider2D.PathCount = 0;
        foreach (var contour in mesh.GetContourVerticesOfMesh())
        {
            polygonCollider2D.PathCount++;
            polygonCollider2D.SetPath(polygonCollider2D.PathCount - 1, contour.Select(meshToPlaneFunc).ToArray());
        }
    }
}
