using System.Numerics;
using Platform.Scene;

namespace Platform.Tweens;

/// <summary>Tween shortcuts on transforms; each tween targets the transform, so killing by the transform stops it.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Vector(transform, Channel.Position, endValue, duration, manager);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Vector(transform, Channel.LocalPosition, endValue, duration, manager);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Vector(transform, Channel.LocalScale, endValue, duration, manager);

    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration, TweenManager? manager = null) =>
        transform.DOScale(new Vector3(endValue), duration, manager);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(new RotationAccess(transform, world: true), endValue, duration, TweenValueOps.ForQuaternion).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(new RotationAccess(transform, world: false), endValue, duration, TweenValueOps.ForQuaternion).SetTarget(transform);

    private static Tweener<Vector3> Vector(Transform transform, Channel channel, Vector3 endValue, float duration, TweenManager? manager) =>
        (manager ?? TweenManager.Default).To(new VectorAccess(transform, channel), endValue, duration, TweenValueOps.ForVector3).SetTarget(transform);

    private enum Channel : byte
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    /// <summary>One object per tween where a getter, a setter and the closure they share were three.</summary>
    private sealed class VectorAccess(Transform transform, Channel channel) : TweenAccess<Vector3>
    {
        public override Vector3 Get() => channel switch
        {
            Channel.Position => transform.Position,
            Channel.LocalPosition => transform.LocalPosition,
            _ => transform.LocalScale,
        };

        public override void Set(Vector3 value)
        {
            switch (channel)
            {
                case Channel.Position: transform.Position = value; break;
                case Channel.LocalPosition: transform.LocalPosition = value; break;
                default: transform.LocalScale = value; break;
            }
        }
    }

    private sealed class RotationAccess(Transform transform, bool world) : TweenAccess<Quaternion>
    {
        public override Quaternion Get() => world ? transform.Rotation : transform.LocalRotation;

        public override void Set(Quaternion value)
        {
            if (world) transform.Rotation = value;
            else transform.LocalRotation = value;
        }
    }

    /// <summary>
    /// Turns the local Euler angles (degrees) to <paramref name="endValue"/>, each axis the short way round from
    /// the angles at creation.
    /// </summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null)
    {
        var start = transform.LocalEulerAngles;
        return (manager ?? TweenManager.Default)
            .To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, start + ShortestTurn(start, endValue), duration)
            .From(start)
            .SetTarget(transform);
    }

    /// <summary>Turns the world rotation towards the Euler angles (degrees) with the given rotate mode.</summary>
    public static Tweener<Vector3> DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode, TweenManager? manager = null) =>
        Rotate(transform, world: true, endValue, duration, mode, manager);

    /// <summary>Turns the local rotation towards the Euler angles (degrees) with the given rotate mode.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode, TweenManager? manager = null) =>
        Rotate(transform, world: false, endValue, duration, mode, manager);

    // The tween runs an offset from the rotation at creation, so a looping or restarted rotation turns as a whole.
    private static Tweener<Vector3> Rotate(Transform transform, bool world, Vector3 value, float duration, RotateMode mode, TweenManager? manager)
    {
        var startRotation = world ? transform.Rotation : transform.LocalRotation;
        var start = Rotations.ToEuler(startRotation);
        Action<Quaternion> set = world ? q => transform.Rotation = q : q => transform.LocalRotation = q;
        var (end, apply) = mode switch
        {
            RotateMode.FastBeyond360 => (value - start, (Action<Vector3>)(v => set(Rotations.Euler(start + v)))),
            RotateMode.WorldAxisAdd => (value, v => set(Quaternion.Normalize(Rotations.Euler(v) * startRotation))),
            RotateMode.LocalAxisAdd => (value, v => set(Quaternion.Normalize(startRotation * Rotations.Euler(v)))),
            _ => (ShortestTurn(start, value), v => set(Rotations.Euler(start + v))),
        };
        var turned = Vector3.Zero;
        return (manager ?? TweenManager.Default).To(() => turned, v => apply(turned = v), end, duration).From(Vector3.Zero).SetTarget(transform);
    }

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) => new(Shortest(from.X, to.X), Shortest(from.Y, to.Y), Shortest(from.Z, to.Z));

    private static float Shortest(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
