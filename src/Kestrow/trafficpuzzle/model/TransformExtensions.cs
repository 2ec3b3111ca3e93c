using System.Numerics;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The local placements the mode's view pools copy and reset.</summary>
public static class TransformExtensions
{
    /// <summary>Copies local position, rotation and scale from <paramref name="other"/>.</summary>
    public static void Set(this Transform transform, Transform other)
    {
        transform.LocalPosition = other.LocalPosition;
        transform.LocalRotation = other.LocalRotation;
        transform.LocalScale = other.LocalScale;
    }

    /// <summary>Local position zero, no local rotation, local scale one.</summary>
    public static void Reset(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Puts the transform under <paramref name="parent"/>, then resets its local placement.</summary>
    public static void Reset(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent, worldPositionStays: false);
        transform.Reset();
    }
}
