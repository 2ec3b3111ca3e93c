/*
 * Builds move, rotate, scale and curved-path tweens for a transform from configuration objects.
 * Most public methods unpack a configuration, make a tween on the shared manager and wrap it with
 * InSequence; the overloads returning a Tweener give the bare tween instead. Single-axis methods
 * go through the private helpers, which take an axis number. Moves and scales tween one component
 * and reread the others at each step, while rotations aim at a whole set of angles fixed at the
 * call.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

public static class TransformTweenExtensions
{
    /// <summary>
    /// Looked up at each use and not stored, so a tween is made on the manager that
    /// ConfiguredTweens holds at that moment.
    /// </summary>
    private static TweenManager M => ConfiguredTweens.Manager;

    /// <summary>
    /// The configuration serves twice: its Value is the destination, and the object itself is
    /// passed on as the timing.
    /// </summary>
    public static Sequence DOMove(this Transform target, Vector3TweenConfiguration configuration) => target.DOMove(configuration.Value, configuration);

    public static Sequence DOMove(this Transform target, Vector3 value, TweenTiming configuration) =>
        target.DOMove(value, configuration.Duration, M).InSequence(configuration);

    public static Sequence DOLocalMove(this Transform target, Vector3TweenConfiguration configuration) =>
        target.DOLocalMove(configuration.Value, configuration.Duration, M).InSequence(configuration);

    /// <summary>
    /// World x only; y and z stay free for other tweens, as Axis explains.
    /// </summary>
    public static Sequence DOMoveX(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 0, configuration.Value, configuration, world: true);

    public static Sequence DOMoveY(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 1, configuration.Value, configuration, world: true);

    /// <summary>
    /// For a destination worked out at run time, with the timing still taken from a configuration.
    /// </summary>
    public static Sequence DOMoveY(this Transform target, float value, TweenTiming configuration) => Axis(target, 1, value, configuration, world: true);

    public static Sequence DOMoveZ(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 2, configuration.Value, configuration, world: true);

    /// <summary>
    /// Same helper as the world moves, but it reads and writes LocalPosition, so the value is
    /// relative to the parent.
    /// </summary>
    public static Sequence DOLocalMoveX(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 0, configuration.Value, configuration, world: false);

    public static Sequence DOLocalMoveY(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 1, configuration.Value, configuration, world: false);

    public static Sequence DOLocalMoveZ(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 2, configuration.Value, configuration, world: false);

    /// <summary>
    /// Gives a target for all three angles, where the single-axis versions fill two of them from
    /// the current rotation.
    /// </summary>
    public static Sequence DORotate(this Transform target, RotationVector3TweenConfiguration configuration) =>
        target.DORotate(configuration.Value, configuration.Duration, configuration.RotateMode, M).InSequence(configuration);

    /// <summary>
    /// The configured value replaces the x angle; the y and z angles are taken from the transform
    /// when this is called.
    /// </summary>
    public static Sequence DORotateX(this Transform target, RotationFloatTweenConfiguration configuration) => RotateAxis(target, 0, configuration, world: true);

    public static Sequence DORotateY(this Transform target, RotationFloatTweenConfiguration configuration) => RotateAxis(target, 1, configuration, world: true);

    public static Sequence DORotateZ(this Transform target, RotationFloatTweenConfiguration configuration) => RotateAxis(target, 2, configuration, world: true);

    public static Sequence DOLocalRotate(this Transform target, RotationVector3TweenConfiguration configuration) =>
        target.DOLocalRotate(configuration.Value, configuration.Duration, configuration.RotateMode, M).InSequence(configuration);

    /// <summary>
    /// Both nested configurations must be set: the null-forgiving marks check nothing, and both are
    /// read here, while the sequence is built. The two rotations are therefore created up front,
    /// before either has played.
    /// </summary>
    public static Sequence DOLocalRotate(this Transform target, RotationVector3StartEndTweenConfiguration configuration) =>
        ConfiguredTweens.StartEnd(target.DOLocalRotate(configuration.StartRotationVector3TweenConfiguration!), configuration.SustainTime,
            target.DOLocalRotate(configuration.EndRotationVector3TweenConfiguration!));

    /// <summary>
    /// Turns the local rotation to the transform's world angles of the moment, with one axis replaced by <paramref name="value"/>.
    /// Under a turned parent the other two axes therefore take the world angles, not the local ones.
    /// </summary>
    public static Tweener<Vector3> DOLocalRotateX(this Transform target, float value, float duration, RotateMode rotateMode) =>
        LocalRotateAxis(target, 0, value, duration, rotateMode);

    /// <summary>
    /// Returns the bare tween with only duration and rotate mode applied, so any other timing is
    /// left to the caller.
    /// </summary>
    public static Tweener<Vector3> DOLocalRotateY(this Transform target, float value, float duration, RotateMode rotateMode) =>
        LocalRotateAxis(target, 1, value, duration, rotateMode);

    public static Tweener<Vector3> DOLocalRotateZ(this Transform target, float value, float duration, RotateMode rotateMode) =>
        LocalRotateAxis(target, 2, value, duration, rotateMode);

    /// <summary>
    /// Calls the overload above that takes plain values, then adds the rest of the configured
    /// timing through InSequence.
    /// </summary>
    public static Sequence DOLocalRotateX(this Transform target, RotationFloatTweenConfiguration configuration) =>
        target.DOLocalRotateX(configuration.Value, configuration.Duration, configuration.RotateMode).InSequence(configuration);

    public static Sequence DOLocalRotateY(this Transform target, RotationFloatTweenConfiguration configuration) =>
        target.DOLocalRotateY(configuration.Value, configuration.Duration, configuration.RotateMode).InSequence(configuration);

    public static Sequence DOLocalRotateZ(this Transform target, RotationFloatTweenConfiguration configuration) =>
        target.DOLocalRotateZ(configuration.Value, configuration.Duration, configuration.RotateMode).InSequence(configuration);

    public static Sequence DOScale(this Transform target, Vector3TweenConfiguration configuration) => target.DOScale(configuration.Value, configuration);

    /// <summary>
    /// The other uniform and whole-vector overloads for a single target end here, so a change to
    /// how scale is timed belongs in this method.
    /// </summary>
    public static Sequence DOScale(this Transform target, Vector3 value, TweenTiming configuration) =>
        target.DOScale(value, configuration.Duration, M).InSequence(configuration);

    /// <summary>
    /// One number for all three axes: 1.5 becomes (1.5, 1.5, 1.5).
    /// </summary>
    public static Sequence DOScale(this Transform target, float value, TweenTiming configuration) => target.DOScale(new Vector3(value), configuration);

    public static Sequence DOScale(this Transform target, FloatTweenConfiguration configuration) => target.DOScale(new Vector3(configuration.Value), configuration);

    /// <summary>
    /// Needs both nested configurations, as the start and end rotation does; each is turned into a
    /// sequence before StartEnd combines them with the sustain time.
    /// </summary>
    public static Sequence DOScale(this Transform target, Vector3StartEndTweenConfiguration configuration) =>
        ConfiguredTweens.StartEnd(target.DOScale(configuration.StartVector3TweenConfiguration!), configuration.SustainTime,
            target.DOScale(configuration.EndVector3TweenConfiguration!));

    public static Sequence DOScaleX(this Transform target, FloatTweenConfiguration configuration) => target.DOScaleX(configuration.Value, configuration);

    /// <summary>
    /// Scales along x alone, so it can run beside a y or z scale of the same transform.
    /// </summary>
    public static Sequence DOScaleX(this Transform target, float value, TweenTiming configuration) => ScaleAxis(target, 0, value, configuration);

    public static Sequence DOScaleY(this Transform target, FloatTweenConfiguration configuration) => target.DOScaleY(configuration.Value, configuration);

    public static Sequence DOScaleY(this Transform target, float value, TweenTiming configuration) => ScaleAxis(target, 1, value, configuration);

    public static Sequence DOScaleZ(this Transform target, FloatTweenConfiguration configuration) => target.DOScaleZ(configuration.Value, configuration);

    public static Sequence DOScaleZ(this Transform target, float value, TweenTiming configuration) => ScaleAxis(target, 2, value, configuration);

    /// <summary>
    /// Gives the two control points themselves, for callers that need the shape of the curve and
    /// not a tween along it.
    /// </summary>
    public static (Vector3 ControlOrigin, Vector3 ControlDestiny) CalculateAnticipationBezierControlPoints(Vector3 from, Vector3 to, Vector3 referenceRight,
        float intensityOrigin, float accentOrigin, float intensityDestiny, float accentDestiny) =>
        AnticipationBezierPaths.ControlPoints(from, to, referenceRight, intensityOrigin, accentOrigin, intensityDestiny, accentDestiny);

    /// <summary>A curved path from where the transform stands now to <paramref name="to"/>; the tween itself, in no sequence.</summary>
    public static Tweener<float> DoAnticipationBezierPath(this Transform transform, Vector3 to, Vector3 referencePlane, float duration,
        float intensityOrigin, float accentOrigin, float intensityDestiny, float accentDestiny) =>
        AnticipationBezierPaths.Path(transform, to, referencePlane, duration, intensityOrigin, accentOrigin, intensityDestiny, accentDestiny);

    /// <summary>
    /// The destination is an argument because the configuration supplies only duration and curve
    /// shape. Configure is applied to the tween itself, so the result is a Tweener and not a
    /// Sequence like most configured methods here.
    /// </summary>
    public static Tweener<float> DoAnticipationBezierPath(this Transform transform, Vector3 to, Vector3 referencePlane,
        NoDestinyAnticipationBezierPathTweenConfiguration configuration) =>
        transform.DoAnticipationBezierPath(to, referencePlane, configuration.Duration, configuration.IntensityOrigin, configuration.AccentOrigin,
            configuration.IntensityDestiny, configuration.AccentDestiny).Configure(configuration);

    /// <summary>
    /// Tweens one component as a float. Each step reads the whole vector again, replaces that
    /// component and writes it back, so tweens on different axes can overlap without undoing each
    /// other. At (1, 2, 3), axis 1 and a step value of 5 give (1, 5, 3).
    /// </summary>
    private static Sequence Axis(Transform target, int axis, float value, TweenTiming configuration, bool world)
    {
        // World or local is chosen once, but the lambda reads the property afresh at every call.
        Func<Vector3> get = world ? () => target.Position : () => target.LocalPosition;
        Action<Vector3> set = world ? v => target.Position = v : v => target.LocalPosition = v;
        // The manager sees only delegates here, so SetTarget is what ties the tween to the
        // transform.
        return M.To(() => get().Get(axis), v => set(get().With(axis, v)), value, configuration.Duration).SetTarget(target).InSequence(configuration);
    }

    /// <summary>
    /// Works like Axis on LocalScale, with the same rereading of the other two components.
    /// </summary>
    private static Sequence ScaleAxis(Transform target, int axis, float value, TweenTiming configuration) =>
        M.To(() => target.LocalScale.Get(axis), v => target.LocalScale = target.LocalScale.With(axis, v), value, configuration.Duration)
            .SetTarget(target).InSequence(configuration);

    /// <summary>
    /// The target is a full set of angles sampled now: (10, 20, 30) with axis 1 and value 90 aims
    /// at (10, 90, 30). Unlike Axis, the other two angles belong to the target, so overlapping
    /// turns on different axes each carry their own copy of them.
    /// </summary>
    private static Sequence RotateAxis(Transform target, int axis, RotationFloatTweenConfiguration configuration, bool world) =>
        (world
            ? target.DORotate(target.EulerAngles.With(axis, configuration.Value), configuration.Duration, configuration.RotateMode, M)
            : LocalRotateAxis(target, axis, configuration.Value, configuration.Duration, configuration.RotateMode)).InSequence(configuration);

    /// <summary>
    /// The angles are sampled at the call, not when the tween starts, so a turn made in between
    /// does not alter the target.
    /// </summary>
    private static Tweener<Vector3> LocalRotateAxis(Transform target, int axis, float value, float duration, RotateMode rotateMode) =>
        target.DOLocalRotate(target.EulerAngles.With(axis, value), duration, rotateMode, M);

    /// <summary>
    /// Axis 0 is x, 1 is y and any other number is z; there is no range check, and the callers here
    /// pass only 0 to 2.
    /// </summary>
    private static float Get(this Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Returns a changed copy, since Vector3 is a struct; the caller must assign it back for the
    /// transform to change.
    /// </summary>
    private static Vector3 With(this Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
