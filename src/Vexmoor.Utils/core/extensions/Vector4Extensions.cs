using System.Numerics;

namespace Vexmoor.Utils.Extensions;

public static class Vector4Extensions
{
    public static readonly Vector4 MaxValue = new(float.MaxValue);
    public static readonly Vector4 MinValue = new(float.MinValue);
    public static readonly Vector4 HalfOne = new(0.5f);

    public static bool AreEpsilonEquals(this Vector4 a, Vector4 b) => (a - b).IsEpsilonEqualsZero();

    public static bool IsEpsilonEqualsZero(this Vector4 a) => a.LengthSquared().IsEpsilonEqualsZero();

    public static Vector4 Abs(this Vector4 vector) => Vector4.Abs(vector);

    public static Vector4 Reciprocal(this Vector4 vector) => new(1f / vector.X, 1f / vector.Y, 1f / vector.Z, 1f / vector.W);

    public static Vector4 Clamp(this Vector4 value, Vector4 minValue, Vector4 maxValue) => Vector4.Min(Vector4.Max(value, minValue), maxValue);

    public static float MaxComponent(this Vector4 value) => MathF.Max(MathF.Max(value.X, value.Y), MathF.Max(value.Z, value.W));

    public static float MinComponent(this Vector4 value) => MathF.Min(MathF.Min(value.X, value.Y), MathF.Min(value.Z, value.W));

    public static Vector4 Multiply(this Vector4 first, Vector4 second) => first * second;
}
