using System.Numerics;
using Platform.UI;

namespace Kestrow.Core.Geometry;

public static class BoundsExtensions
{
    /// <summary>The box from the smallest minimum to the largest maximum of the boxes, per axis.</summary>
    public static Bounds GetBounds(this IEnumerable<Bounds> collection)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var b in collection)
        {
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return Bounds.FromMinMax(min, max);
    }

    public static RectF ToRect(this Bounds bounds) => new(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y);

    /// <summary>The box seen from above: its x-z rectangle.</summary>
    public static RectF ToRectXZ(this Bounds bounds) =>
        new(bounds.Center.X - bounds.Extents.X, bounds.Center.Z - bounds.Extents.Z, bounds.Size.X, bounds.Size.Z);
}
