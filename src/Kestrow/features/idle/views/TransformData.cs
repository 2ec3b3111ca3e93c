using System.Numerics;

namespace Kestrow.Features.Idle.Views;

/// <summary>A place for a camera: where it stands and how it is turned.</summary>
public readonly record struct TransformData(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The place at <paramref name="t"/> (clamped to 0..1) of the way: position straight, rotation by normalised lerp.</summary>
    public static TransformData Lerp(TransformData from, TransformData to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new TransformData(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));
    }
}
