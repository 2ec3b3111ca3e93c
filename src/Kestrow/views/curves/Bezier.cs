/*
 * Evaluates the position and the first derivative of three- and four-point curves. A vector
 * overload calls the matching float overload once per axis, which recomputes the weights each
 * time. The float overload gets its weights from a private method and sums them over the control
 * values for a point, or over the differences between neighbouring values for a tangent. Nothing
 * is stored, so calls are independent of each other.
 */
using System.Numerics;

namespace Kestrow.Views.Curves;

/// <summary>
/// Quadratic and cubic Bezier curves of floats and 2D and 3D points. Points clamp t to [0, 1]; cubic
/// tangents clamp too, while quadratic tangents extrapolate past the ends.
/// </summary>
public static class Bezier
{
    // The 2D and 3D curves are the float curve on each axis.

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        new(GetPoint(p0.X, p1.X, p2.X, t), GetPoint(p0.Y, p1.Y, p2.Y, t), GetPoint(p0.Z, p1.Z, p2.Z, t));

    public static Vector3 GetTangent(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        new(GetTangent(p0.X, p1.X, p2.X, t), GetTangent(p0.Y, p1.Y, p2.Y, t), GetTangent(p0.Z, p1.Z, p2.Z, t));

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        new(GetPoint(p0.X, p1.X, p2.X, p3.X, t), GetPoint(p0.Y, p1.Y, p2.Y, p3.Y, t), GetPoint(p0.Z, p1.Z, p2.Z, p3.Z, t));

    public static Vector3 GetTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        new(GetTangent(p0.X, p1.X, p2.X, p3.X, t), GetTangent(p0.Y, p1.Y, p2.Y, p3.Y, t), GetTangent(p0.Z, p1.Z, p2.Z, p3.Z, t));

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t) => new(GetPoint(p0.X, p1.X, p2.X, t), GetPoint(p0.Y, p1.Y, p2.Y, t));

    public static Vector2 GetTangent(Vector2 p0, Vector2 p1, Vector2 p2, float t) => new(GetTangent(p0.X, p1.X, p2.X, t), GetTangent(p0.Y, p1.Y, p2.Y, t));

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        new(GetPoint(p0.X, p1.X, p2.X, p3.X, t), GetPoint(p0.Y, p1.Y, p2.Y, p3.Y, t));

    public static Vector2 GetTangent(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        new(GetTangent(p0.X, p1.X, p2.X, p3.X, t), GetTangent(p0.Y, p1.Y, p2.Y, p3.Y, t));

    public static float GetPoint(float p0, float p1, float p2, float t)
    {
        var (a, b, c) = QuadraticPointWeights(t);
        return a * p0 + b * p1 + c * p2;
    }

    /// <summary>
    /// The derivative by t, not a unit direction: for 0, 1, 4 at t = 0.5 both weights are 1, giving
    /// 1 + 3 = 4.
    /// </summary>
    public static float GetTangent(float p0, float p1, float p2, float t)
    {
        var (a, b) = QuadraticTangentWeights(t);
        return a * (p1 - p0) + b * (p2 - p1);
    }

    public static float GetPoint(float p0, float p1, float p2, float p3, float t)
    {
        var (a, b, c, d) = CubicPointWeights(t);
        return a * p0 + b * p1 + c * p2 + d * p3;
    }

    public static float GetTangent(float p0, float p1, float p2, float p3, float t)
    {
        var (a, b, c) = CubicTangentWeights(t);
        return a * (p1 - p0) + b * (p2 - p1) + c * (p3 - p2);
    }

    // The Bernstein weights at t, shared by the float, 2D and 3D curves.

    private static (float, float, float) QuadraticPointWeights(float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        // The weights sum to 1, so a point stays within the range of its control values; t = 0.25
        // gives 0.5625, 0.375 and 0.0625.
        return (u * u, 2f * u * t, t * t);
    }

    /// <summary>
    /// With t unclamped, 1.5 gives -1 and 3: the tangent keeps changing linearly while the point
    /// rests at p2.
    /// </summary>
    private static (float, float) QuadraticTangentWeights(float t) => (2f * (1f - t), 2f * t);

    private static (float, float, float, float) CubicPointWeights(float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return (u * u * u, 3f * u * u * t, 3f * u * t * t, t * t * t);
    }

    private static (float, float, float) CubicTangentWeights(float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        // These sum to 3, so evenly spaced values 0, 1, 2, 3 give 3 at any t. At t = 0 only p1 -
        // p0 counts, so the tangent is zero where those two coincide.
        return (3f * u * u, 6f * u * t, 3f * t * t);
    }

    /// <summary>
    /// NaN fails both comparisons and is returned as it is.
    /// </summary>
    private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
