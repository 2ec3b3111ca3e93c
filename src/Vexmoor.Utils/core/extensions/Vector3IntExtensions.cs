using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Utils.Extensions;

public static class Vector3IntExtensions
{
    public static readonly Vector3Int MaxValue = new(int.MaxValue, int.MaxValue, int.MaxValue);
    public static readonly Vector3Int MinValue = new(int.MinValue, int.MinValue, int.MinValue);

    public static Vector3Int Abs(this Vector3Int vector) => new(vector.x.Abs(), vector.y.Abs(), vector.z.Abs());

    public static Vector3Int SwapXZ(this Vector3Int value) => new(value.z, value.y, value.x);

    public static Vector3 ToVector3XZY(this Vector3 value) => new(value.X, value.Z, value.Y);

    public static Vector3Int Sign(this Vector3Int vector) => new(Math.Sign(vector.x), Math.Sign(vector.y), Math.Sign(vector.z));

    public static Vector3 ToVector3(this Vector3Int vector) => new(vector.x, vector.y, vector.z);

    public static Vector2 ToVector2XY(this Vector3Int vector) => new(vector.x, vector.y);

    public static Vector2 ToVector2XZ(this Vector3Int vector) => new(vector.x, vector.z);

    public static Vector2Int ToVector2IntXY(this Vector3Int vector) => new(vector.x, vector.y);

    public static Vector2Int ToVector2IntXZ(this Vector3Int vector) => new(vector.x, vector.z);

    public static Vector3Int DistanceAbs(this Vector3Int a, Vector3Int b) => new((b.x - a.x).Abs(), (b.y - a.y).Abs(), (b.z - a.z).Abs());

    public static int ManhattanDistance(this Vector3Int a, Vector3Int b) => (a.x - b.x).Abs() + (a.y - b.y).Abs() + (a.z - b.z).Abs();
}
