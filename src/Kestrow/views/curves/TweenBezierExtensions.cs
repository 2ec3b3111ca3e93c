using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Views.Curves;

/// <summary>
/// Moves a transform along a Bezier curve: a float tween from 0 to 1 whose value picks the curve point. The
/// control points are fixed when the tween is made, and an overshooting ease stays on the end point.
/// </summary>
public static class TweenBezierExtensions
{
    public static Tweener<float> DOBezierMove(this Transform transform, Vector3 p0, Vector3 p1, Vector3 p2, float duration, TweenManager? manager = null) =>
        Along(transform, t => transform.Position = Bezier.GetPoint(p0, p1, p2, t), duration, manager);

    public static Tweener<float> DOBezierMove(this Transform transform, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float duration, TweenManager? manager = null) =>
        Along(transform, t => transform.Position = Bezier.GetPoint(p0, p1, p2, p3, t), duration, manager);

    public static Tweener<float> DOLocalBezierMove(this Transform transform, Vector3 p0, Vector3 p1, Vector3 p2, float duration, TweenManager? manager = null) =>
        Along(transform, t => transform.LocalPosition = Bezier.GetPoint(p0, p1, p2, t), duration, manager);

    public static Tweener<float> DOLocalBezierMove(this Transform transform, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float duration, TweenManager? manager = null) =>
        Along(transform, t => transform.LocalPosition = Bezier.GetPoint(p0, p1, p2, p3, t), duration, manager);

    private static Tweener<float> Along(Transform transform, Action<float> place, float duration, TweenManager? manager) =>
        (manager ?? TweenManager.Default).Virtual(0f, 1f, duration, place).SetTarget(transform);
}
