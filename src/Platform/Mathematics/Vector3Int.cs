/*
 * Extends the integer vector to three axes, again as an immutable value with record equality and
 * per-component arithmetic. It has no componentwise product or rounding from floats; only the
 * conversion to Vector3 is built in.
 */
using System.Numerics;

namespace Platform.Mathematics;

/// <summary>An integer 3D vector.</summary>
public readonly record struct Vector3Int(int x, int y, int z)
{
    public static Vector3Int zero => new(0, 0, 0);
    public static Vector3Int one => new(1, 1, 1);
    public static Vector3Int up => new(0, 1, 0);
    public static Vector3Int down => new(0, -1, 0);
    public static Vector3Int left => new(-1, 0, 0);
    public static Vector3Int right => new(1, 0, 0);
    public static Vector3Int forward => new(0, 0, 1);
    public static Vector3Int back => new(0, 0, -1);

    public int sqrMagnitude => x * x + y * y + z * z;
    /// <summary>
    /// Root of the integer sum, so it shares that sum's int range: (2, 3, 6) gives 49, then 7.
    /// </summary>
    public float magnitude => MathF.Sqrt(sqrMagnitude);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3Int operator -(Vector3Int a) => new(-a.x, -a.y, -a.z);
    public static Vector3Int operator *(Vector3Int a, int k) => new(a.x * k, a.y * k, a.z * k);
    public static Vector3Int operator *(int k, Vector3Int a) => new(a.x * k, a.y * k, a.z * k);

    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    /// <summary>
    /// Floats hold integers exactly only up to 16777216 in size; 16777217 becomes 16777216.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public override string ToString() => $"({x}, {y}, {z})";
}
