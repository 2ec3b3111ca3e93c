using System.Numerics;

namespace Platform.Mathematics;

/// <summary>The critically damped spring step (the usual smooth damp), without a speed limit.</summary>
public static class Damping
{
    /// <summary>
    /// One step of <paramref name="deltaTime"/> seconds of <paramref name="current"/> towards <paramref name="target"/>,
    /// arriving in about <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries over between steps.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    /// <summary>The same step on each axis.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var (x, y, z) = (velocity.X, velocity.Y, velocity.Z);
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref x, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref y, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref z, smoothTime, deltaTime));
        velocity = new Vector3(x, y, z);
        return result;
    }
}
