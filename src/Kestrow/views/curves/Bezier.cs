using System.Numerics;

/// <summary>
/// Quadratic and cubic Bezier curves of floats and 2D and 3D points. Points clamp t to [0, 1]; cubic
/// tangents clamp too, while quadratic tangents extrapolate past the ends.
/// </summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 GetTangent(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 GetTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector2 GetTangent(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector2 GetTangent(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    public static float GetPoint(float p0, float p1, float p2, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static float GetTangent(float p0, float p1, float p2, float t) =>
        2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    public static float GetPoint(float p0, float p1, float p2, float p3, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static float GetTangent(float p0, float p1, float p2, float p3, float t)
    {
        t = Clamp01(t);
        var u = 1f - t;
        return 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
