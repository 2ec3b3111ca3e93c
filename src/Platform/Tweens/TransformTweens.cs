using System.Numerics;
using Platform.Scene;

namespace Platform.Tweens;

/// <summary>Tween shortcuts on transforms; each tween targets the transform, so killing by the transform stops it.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration, TweenManager? manager = null) =>
        transform.DOScale(new Vector3(endValue), duration, manager);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(() => transform.Rotation, v => transform.Rotation = v, endValue, duration).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration, TweenManager? manager = null) =>
        (manager ?? TweenManager.Default).To(() => transform.LocalRotation, v => transform.LocalRotation = v, endValue, duration).SetTarget(transform);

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

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) => new(Shortest(from.X, to.X), Shortest(from.Y, to.Y), Shortest(from.Z, to.Z));

    private static float Shortest(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
