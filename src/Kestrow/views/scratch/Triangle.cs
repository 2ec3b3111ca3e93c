using System.Numerics;

namespace Kestrow.Views.Scratch;

/// <summary>Three 3D corners with a texture coordinate each; <see cref="GetUV"/> interpolates the coordinates at a point.</summary>
public readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
{
    public Vector3 A { get; } = a;
    public Vector3 B { get; } = b;
    public Vector3 C { get; } = c;
    public Vector2 UvA { get; } = uvA;
    public Vector2 UvB { get; } = uvB;
    public Vector2 UvC { get; } = uvC;

    /// <summary>
    /// The coordinates at <paramref name="point"/>'s barycentric weights: each corner weighs the area of the
    /// sub-triangle opposite it over the whole one's, negative where that sub-triangle turns against the
    /// triangle's normal, so a point outside extrapolates linearly. A degenerate triangle gives corner a's.
    /// </summary>
    public Vector2 GetUV(Vector3 point)
    {
        var normal = Vector3.Cross(B - A, C - A);
        var area = normal.Length();
        if (area <= 0) return UvA;
        var toA = A - point;
        var toB = B - point;
        var toC = C - point;
        var wa = Weight(Vector3.Cross(toB, toC), normal) / area;
        var wb = Weight(Vector3.Cross(toC, toA), normal) / area;
        var wc = Weight(Vector3.Cross(toA, toB), normal) / area;
        return UvA * wa + UvB * wb + UvC * wc;
    }

    private static float Weight(Vector3 cross, Vector3 normal) => cross.Length() * (Vector3.Dot(cross, normal) < 0 ? -1 : 1);
}
