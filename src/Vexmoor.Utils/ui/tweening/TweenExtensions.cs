/*
 * Turns tween configurations, or raw values with a timing, into library tweens for transforms, UI
 * rects, canvas groups, graphics, plain numbers and scene objects. A typical call unpacks the
 * configured value into an overload that builds the tween with the configured duration, then
 * passes it through InSequence for curve and delay. Some overloads take a bare duration and return
 * the plain tween, leaving curve and delay to the caller. The show/hide helpers and content swaps
 * place state callbacks around such sequences, so an object is active before it animates in and
 * deactivated after it animates out.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// The one convention of every configured tween: the library tween gets the configuration's curve and delay and is
/// joined into a new sequence, which is returned; a start/end configuration joins the start, holds, then appends the
/// end. The caller plays, kills, loops or nests the result.
/// </summary>
public static class ConfiguredTweens
{
    /// <summary>The tween manager of the running game, or the process default without one.</summary>
    public static TweenManager Manager => TweenManager.Current;

    /// <summary>
    /// Sets curve and delay but not duration, which has to be given when the tween is created. The
    /// generic return type keeps the concrete tween type, so a Tweener&lt;float&gt; can still be
    /// chained as one.
    /// </summary>
    public static T Configure<T>(this T tween, TweenTiming configuration) where T : Tween =>
        tween.SetEase(configuration.Easing.Evaluate).SetDelay(configuration.Delay);

    /// <summary>Shape C: the configured tween alone in a new sequence.</summary>
    public static Sequence InSequence(this Tween tween, TweenTiming configuration) => Manager.Sequence().Join(tween.Configure(configuration));

    /// <summary>Shape S: start, hold of <paramref name="sustainTime"/> seconds, end.</summary>
    public static Sequence StartEnd(Sequence start, float sustainTime, Sequence end) =>
        Manager.Sequence().Join(start).AppendInterval(sustainTime).Append(end);
}

/// <summary>
/// Position, scale and rotation tweens for a Transform. Single-axis moves and scales tween one
/// float and rewrite only that component, while single-axis rotations tween the whole angle vector
/// towards a target with one component replaced.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// Looked up on each use rather than cached, so a tween is created by whichever manager is
    /// current at that moment.
    /// </summary>
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Sequence DOMove(this Transform target, Vector3TweenConfiguration configuration) => target.DOMove(configuration.Value, configuration);

    /// <summary>
    /// The extra manager argument selects the library's own DOMove, which makes the raw tween;
    /// InSequence then adds curve and delay.
    /// </summary>
    public static Sequence DOMove(this Transform target, Vector3 value, TweenTiming configuration) =>
        target.DOMove(value, configuration.Duration, M).InSequence(configuration);

    public static Sequence DOLocalMove(this Transform target, Vector3TweenConfiguration configuration) =>
        target.DOLocalMove(configuration.Value, configuration.Duration, M).InSequence(configuration);

    public static Sequence DOMoveX(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 0, configuration.Value, configuration, world: true);

    public static Sequence DOMoveY(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 1, configuration.Value, configuration, world: true);

    /// <summary>
    /// Takes the height separately from the timing, so one timing can serve targets computed at run
    /// time.
    /// </summary>
    public static Sequence DOMoveY(this Transform target, float value, TweenTiming configuration) => Axis(target, 1, value, configuration, world: true);

    public static Sequence DOMoveZ(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 2, configuration.Value, configuration, world: true);

    public static Sequence DOLocalMoveX(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 0, configuration.Value, configuration, world: false);

    public static Sequence DOLocalMoveY(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 1, configuration.Value, configuration, world: false);

    public static Sequence DOLocalMoveZ(this Transform target, FloatTweenConfiguration configuration) => Axis(target, 2, configuration.Value, configuration, world: false);

    public static Sequence DORotate(this Transform target, RotationVector3TweenConfiguration configuration) =>
        target.DORotate(configuration.Value, configuration.Duration, configuration.RotateMode, M).InSequence(configuration);

    /// <summary>
    /// The angles of the other two axes are read when this is called, so call it once the object
    /// has the orientation those axes should keep.
    /// </summary>
    public static Sequence DORotateX(this Transform target, RotationFloatTweenConfiguration configuration) => RotateAxis(target, 0, configuration, world: true);

    public static Sequence DORotateY(this Transform target, RotationFloatTweenConfiguration configuration) => RotateAxis(target, 1, configuration, world: true);

    public static Sequence DORotateZ(this Transform target, RotationFloatTweenConfiguration configuration) => RotateAxis(target, 2, configuration, world: true);

    public static Sequence DOLocalRotate(this Transform target, RotationVector3TweenConfiguration configuration) =>
        target.DOLocalRotate(configuration.Value, configuration.Duration, configuration.RotateMode, M).InSequence(configuration);

    /// <summary>
    /// Both the start and the end configuration must be set, because each is dereferenced while the
    /// sequence is built. With no delays, a 0.3 s start and a SustainTime of 1 let the end begin at
    /// 1.3 s.
    /// </summary>
    public static Sequence DOLocalRotate(this Transform target, RotationVector3StartEndTweenConfiguration configuration) =>
        ConfiguredTweens.StartEnd(target.DOLocalRotate(configuration.StartRotationVector3TweenConfiguration!), configuration.SustainTime,
            target.DOLocalRotate(configuration.EndRotationVector3TweenConfiguration!));

    /// <summary>Turns the local rotation so that one axis reaches <paramref name="value"/>; the other two keep their local angles.</summary>
    public static Tweener<Vector3> DOLocalRotateX(this Transform target, float value, float duration, RotateMode rotateMode) =>
        LocalRotateAxis(target, 0, value, duration, rotateMode);

    /// <summary>
    /// Returns the plain tween without curve or delay; the overload that takes a configuration adds
    /// them.
    /// </summary>
    public static Tweener<Vector3> DOLocalRotateY(this Transform target, float value, float duration, RotateMode rotateMode) =>
        LocalRotateAxis(target, 1, value, duration, rotateMode);

    public static Tweener<Vector3> DOLocalRotateZ(this Transform target, float value, float duration, RotateMode rotateMode) =>
        LocalRotateAxis(target, 2, value, duration, rotateMode);

    /// <summary>
    /// Passing three separate values selects the overload that returns a plain tween, which
    /// InSequence then configures and wraps.
    /// </summary>
    public static Sequence DOLocalRotateX(this Transform target, RotationFloatTweenConfiguration configuration) =>
        target.DOLocalRotateX(configuration.Value, configuration.Duration, configuration.RotateMode).InSequence(configuration);

    public static Sequence DOLocalRotateY(this Transform target, RotationFloatTweenConfiguration configuration) =>
        target.DOLocalRotateY(configuration.Value, configuration.Duration, configuration.RotateMode).InSequence(configuration);

    public static Sequence DOLocalRotateZ(this Transform target, RotationFloatTweenConfiguration configuration) =>
        target.DOLocalRotateZ(configuration.Value, configuration.Duration, configuration.RotateMode).InSequence(configuration);

    public static Sequence DOScale(this Transform target, Vector3TweenConfiguration configuration) => target.DOScale(configuration.Value, configuration);

    public static Sequence DOScale(this Transform target, Vector3 value, TweenTiming configuration) =>
        target.DOScale(value, configuration.Duration, M).InSequence(configuration);

    /// <summary>
    /// Uniform scale: the number is copied to all three axes, so 2 gives a target of (2, 2, 2).
    /// </summary>
    public static Sequence DOScale(this Transform target, float value, TweenTiming configuration) => target.DOScale(new Vector3(value), configuration);

    public static Sequence DOScale(this Transform target, FloatTweenConfiguration configuration) => target.DOScale(new Vector3(configuration.Value), configuration);

    /// <summary>
    /// Start and end must both be set, as each one's value is read while building. Both are
    /// absolute scales, so the end does not return to the scale the object had before unless it is
    /// configured with that scale.
    /// </summary>
    public static Sequence DOScale(this Transform target, Vector3StartEndTweenConfiguration configuration) =>
        ConfiguredTweens.StartEnd(target.DOScale(configuration.StartVector3TweenConfiguration!), configuration.SustainTime,
            target.DOScale(configuration.EndVector3TweenConfiguration!));

    public static Sequence DOScaleX(this Transform target, FloatTweenConfiguration configuration) => target.DOScaleX(configuration.Value, configuration);

    /// <summary>
    /// Animates the X scale alone, leaving Y and Z free for other tweens to change meanwhile.
    /// </summary>
    public static Sequence DOScaleX(this Transform target, float value, TweenTiming configuration) => ScaleAxis(target, 0, value, configuration);

    public static Sequence DOScaleY(this Transform target, FloatTweenConfiguration configuration) => target.DOScaleY(configuration.Value, configuration);

    public static Sequence DOScaleY(this Transform target, float value, TweenTiming configuration) => ScaleAxis(target, 1, value, configuration);

    public static Sequence DOScaleZ(this Transform target, FloatTweenConfiguration configuration) => target.DOScaleZ(configuration.Value, configuration);

    public static Sequence DOScaleZ(this Transform target, float value, TweenTiming configuration) => ScaleAxis(target, 2, value, configuration);

    /// <summary>
    /// Tweens one component of the world or local position as a float. For example, axis 1 with
    /// value 5 on an object at (1, 2, 3) ends at (1, 5, 3) if nothing else moves it.
    /// </summary>
    private static Sequence Axis(Transform target, int axis, float value, TweenTiming configuration, bool world)
    {
        // The choice between world and local is made once here; the chosen delegates still read
        // and write the live position every time they are called.
        Func<Vector3> get = world ? () => target.Position : () => target.LocalPosition;
        Action<Vector3> set = world ? v => target.Position = v : v => target.LocalPosition = v;
        // The setter reads the position again before replacing one component. That lets an X tween
        // and a Y tween run together without undoing each other; a position captured up front
        // would overwrite the other axis. SetTarget associates the tween with the transform, since
        // the delegates alone do not tell the library what is being animated.
        return M.To(() => get().Get(axis), v => set(get().With(axis, v)), value, configuration.Duration).SetTarget(target).InSequence(configuration);
    }

    /// <summary>
    /// Same scheme as Axis, on the local scale: each step rereads the scale and replaces a single
    /// component, so tweens on different axes can overlap.
    /// </summary>
    private static Sequence ScaleAxis(Transform target, int axis, float value, TweenTiming configuration) =>
        M.To(() => target.LocalScale.Get(axis), v => target.LocalScale = target.LocalScale.With(axis, v), value, configuration.Duration)
            .SetTarget(target).InSequence(configuration);

    /// <summary>
    /// Builds a full angle vector from the current angles with one component replaced: (10, 20, 30)
    /// with axis 1 and value 90 gives (10, 90, 30). Unlike Axis, the other two components are fixed
    /// at the moment of the call and belong to the tween's target.
    /// </summary>
    private static Sequence RotateAxis(Transform target, int axis, RotationFloatTweenConfiguration configuration, bool world) =>
        (world
            ? target.DORotate(target.EulerAngles.With(axis, configuration.Value), configuration.Duration, configuration.RotateMode, M)
            : LocalRotateAxis(target, axis, configuration.Value, configuration.Duration, configuration.RotateMode)).InSequence(configuration);

    /// <summary>
    /// Snapshots the local Euler angles at the call and replaces one of them. RotateMode is passed
    /// on to the library, and the returned tween has no configured curve or delay yet.
    /// </summary>
    private static Tweener<Vector3> LocalRotateAxis(Transform target, int axis, float value, float duration, RotateMode rotateMode) =>
        target.DOLocalRotate(target.LocalEulerAngles.With(axis, value), duration, rotateMode, M);

    /// <summary>
    /// Axis 0 is X, 1 is Y and any other number is read as Z, so a wrong index raises no error.
    /// With must keep the same mapping, or a tween would read one component and write another.
    /// </summary>
    private static float Get(this Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Returns a changed copy, because Vector3 is a value type; the caller has to assign the result
    /// back for it to take effect.
    /// </summary>
    private static Vector3 With(this Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}

/// <summary>
/// Tweens for the anchored position, size delta and pivot of a RectTransform. They are built from
/// getter and setter delegates, and the single-axis forms reread the vector on every write so that
/// X and Y can be animated at the same time.
/// </summary>
public static class RectTransformTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Sequence DOAnchorPos(this RectTransform target, Vector2TweenConfiguration configuration) => target.DOAnchorPos(configuration.Value, configuration);

    /// <summary>
    /// Animates both components as one Vector2, so a simultaneous DOAnchorPosX or DOAnchorPosY on
    /// the same rect would compete with it for that component.
    /// </summary>
    public static Sequence DOAnchorPos(this RectTransform target, Vector2 value, TweenTiming configuration) =>
        M.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, value, configuration.Duration).SetTarget(target).InSequence(configuration);

    public static Sequence DOAnchorPosX(this RectTransform target, FloatTweenConfiguration configuration) => target.DOAnchorPosX(configuration.Value, configuration);

    /// <summary>
    /// The Y written back is the one in force at that step, not the one at the start, so a vertical
    /// tween may run alongside.
    /// </summary>
    public static Sequence DOAnchorPosX(this RectTransform target, float value, TweenTiming configuration) =>
        M.To(() => target.AnchoredPosition.X, v => target.AnchoredPosition = target.AnchoredPosition with { X = v }, value, configuration.Duration)
            .SetTarget(target).InSequence(configuration);

    public static Sequence DOAnchorPosY(this RectTransform target, FloatTweenConfiguration configuration) => target.DOAnchorPosY(configuration.Value, configuration);

    public static Sequence DOAnchorPosY(this RectTransform target, float value, TweenTiming configuration) =>
        M.To(() => target.AnchoredPosition.Y, v => target.AnchoredPosition = target.AnchoredPosition with { Y = v }, value, configuration.Duration)
            .SetTarget(target).InSequence(configuration);

    /// <summary>
    /// Plain tween for callers that want to set their own curve or nest it directly; the overload
    /// taking a TweenTiming is built on it.
    /// </summary>
    public static Tweener<float> DOSizeDeltaX(this RectTransform target, float value, float duration) =>
        M.To(() => target.SizeDelta.X, v => target.SizeDelta = target.SizeDelta with { X = v }, value, duration).SetTarget(target);

    public static Tweener<float> DOSizeDeltaY(this RectTransform target, float value, float duration) =>
        M.To(() => target.SizeDelta.Y, v => target.SizeDelta = target.SizeDelta with { Y = v }, value, duration).SetTarget(target);

    public static Sequence DOSizeDeltaX(this RectTransform target, FloatTweenConfiguration configuration) => target.DOSizeDeltaX(configuration.Value, configuration);

    /// <summary>
    /// The float second argument selects the plain tween overload above rather than this one, so
    /// the call does not recurse.
    /// </summary>
    public static Sequence DOSizeDeltaX(this RectTransform target, float value, TweenTiming configuration) =>
        target.DOSizeDeltaX(value, configuration.Duration).InSequence(configuration);

    public static Sequence DOSizeDeltaY(this RectTransform target, FloatTweenConfiguration configuration) => target.DOSizeDeltaY(configuration.Value, configuration);

    public static Sequence DOSizeDeltaY(this RectTransform target, float value, TweenTiming configuration) =>
        target.DOSizeDeltaY(value, configuration.Duration).InSequence(configuration);

    /// <summary>
    /// Goes straight from the current pivot to the configured one, both components together.
    /// </summary>
    public static Sequence DOPivot(this RectTransform target, Vector2TweenConfiguration configuration) =>
        M.To(() => target.Pivot, v => target.Pivot = v, configuration.Value, configuration.Duration).SetTarget(target).InSequence(configuration);

    /// <summary>
    /// Start and end must both be set, since their values are read during building. Both tweens are
    /// created immediately, although the end one has its turn only after the start and the hold.
    /// </summary>
    public static Sequence DOPivot(this RectTransform target, Vector2StartEndTweenConfiguration configuration) =>
        ConfiguredTweens.StartEnd(target.DOPivot(configuration.StartVector2TweenConfiguration!), configuration.SustainTime,
            target.DOPivot(configuration.EndVector2TweenConfiguration!));

    /// <summary>
    /// Replaces only the X part of the live pivot; Y keeps whatever value it has at each step.
    /// </summary>
    public static Sequence DOPivotX(this RectTransform target, FloatTweenConfiguration configuration) =>
        M.To(() => target.Pivot.X, v => target.Pivot = target.Pivot with { X = v }, configuration.Value, configuration.Duration).SetTarget(target).InSequence(configuration);

    public static Sequence DOPivotY(this RectTransform target, FloatTweenConfiguration configuration) =>
        M.To(() => target.Pivot.Y, v => target.Pivot = target.Pivot with { Y = v }, configuration.Value, configuration.Duration).SetTarget(target).InSequence(configuration);

    /// <summary>Pivot, scale and local rotation, each start then end, all three at once.</summary>
    public static Sequence DOPivotScaleLocalRotate(this RectTransform target, RectTransformPivotScaleLocalRotateTweenConfiguration configuration) =>
        M.Sequence()
            .Join(target.DOPivot(configuration.PivotVector2StartEndTweenConfiguration))
            .Join(target.Transform.DOScale(configuration.ScaleVector3StartEndTweenConfiguration))
            .Join(target.Transform.DOLocalRotate(configuration.RotationVector3StartEndTweenConfiguration));
}

/// <summary>
/// Alpha tweens for a CanvasGroup: the public overload adds curve, delay and a sequence to the
/// plain tween made by the internal one.
/// </summary>
public static class CanvasGroupTweenExtensions
{
    public static Sequence DOFade(this CanvasGroup canvasGroup, NormalizedFloatTweenConfiguration configuration) =>
        canvasGroup.DOFade(configuration.Value, configuration.Duration).InSequence(configuration);

    /// <summary>
    /// Also used by the scene object fades, which wrap the plain tween in a sequence of their own
    /// before any timing is applied.
    /// </summary>
    internal static Tweener<float> DOFade(this CanvasGroup canvasGroup, float value, float duration) =>
        ConfiguredTweens.Manager.To(() => canvasGroup.Alpha, v => canvasGroup.Alpha = v, value, duration).SetTarget(canvasGroup);
}

public static class ImageTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Sequence DOColor(this Graphic image, ColorTweenConfiguration configuration) => image.DOColor(configuration.Value, configuration);

    /// <summary>
    /// The colour is tweened as a Vector4 and cast back on each write, so alpha moves along with
    /// red, green and blue. Use DOFade to change alpha alone.
    /// </summary>
    public static Sequence DOColor(this Graphic image, Color value, TweenTiming configuration) =>
        M.To(() => (Vector4)image.Color, v => image.Color = (Color)v, value, configuration.Duration).SetTarget(image).InSequence(configuration);

    public static Sequence DOFade(this Graphic image, NormalizedFloatTweenConfiguration configuration) => image.DOFade(configuration.Value, configuration);

    /// <summary>
    /// Only alpha is replaced on each step; the other channels are taken from the colour the
    /// graphic has at that moment.
    /// </summary>
    public static Sequence DOFade(this Graphic image, float value, TweenTiming configuration) =>
        M.To(() => image.Color.A, v => image.Color = image.Color with { A = v }, value, configuration.Duration).SetTarget(image).InSequence(configuration);

    /// <summary>
    /// The configuration must carry a gradient: it is handed on unchecked and is not used until the
    /// setter evaluates it.
    /// </summary>
    public static Sequence DOGradientColor(this Graphic image, GradientTweenConfiguration configuration) => image.DOGradientColor(configuration.Value!, configuration);

    /// <summary>
    /// Tweens a time from 0 to 1 and looks up the colour for it, so the graphic's current colour
    /// plays no part. The constant getter and From(0f) fix the start at the gradient's beginning.
    /// With a linear curve, the colour at time 0.5 shows halfway through; a curve that overshoots
    /// holds the gradient's end colours.
    /// </summary>
    public static Sequence DOGradientColor(this Graphic image, ColorGradient gradient, TweenTiming configuration) =>
        M.To(() => 0f, t => image.Color = gradient.Evaluate(t), 1f, configuration.Duration).From(0f).SetTarget(image).InSequence(configuration);

    public static Sequence DOFillAmount(this Image image, NormalizedFloatTweenConfiguration configuration) => image.DOFillAmount(configuration.Value, configuration);

    public static Sequence DOFillAmount(this Image image, float value, TweenTiming configuration) =>
        M.To(() => image.FillAmount, v => image.FillAmount = v, value, configuration.Duration).SetTarget(image).InSequence(configuration);
}

/// <summary>
/// Tweens over values that belong to no object: every step is reported through a callback. The
/// configured tween is returned directly, not inside a sequence, and no target is set on it.
/// </summary>
public static class DOVirtualExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Tweener<float> Float(float from, float to, TweenTiming configuration, Action<float> tweenCallback) =>
        M.Virtual(from, to, configuration.Duration, tweenCallback).Configure(configuration);

    /// <summary>
    /// Tweens as a float and rounds each step, so the callback may receive the same integer several
    /// times in a row. MathF.Round sends halves to the even neighbour: 0.5 becomes 0, while 1.5 and
    /// 2.5 both become 2.
    /// </summary>
    public static Tweener<float> Int(int from, int to, TweenTiming configuration, Action<int> tweenCallback) =>
        M.Virtual(from, to, configuration.Duration, v => tweenCallback((int)MathF.Round(v))).Configure(configuration);

    public static Tweener<Vector3> Vector3(Vector3 from, Vector3 to, TweenTiming configuration, Action<Vector3> tweenCallback)
    {
        // The tween needs something to read and write, so this captured local stands in for a
        // property. The setter stores each value before passing it to the callback.
        var value = from;
        return M.To(() => value, v => tweenCallback(value = v), to, configuration.Duration).From(from).Configure(configuration);
    }

    /// <summary>
    /// Runs as a Vector3 tween with Z held at 0 and drops Z before the callback: (1, 2) travels as
    /// (1, 2, 0). The returned tween is therefore typed on Vector3.
    /// </summary>
    public static Tweener<Vector3> Vector2(Vector2 from, Vector2 to, TweenTiming configuration, Action<Vector2> tweenCallback) =>
        Vector3(new(from, 0), new(to, 0), configuration, v => tweenCallback(new(v.X, v.Y)));
}

/// <summary>Fades and show/hide animations of whole scene objects through their canvas group.</summary>
public static class SceneObjectTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    /// <summary>The object's group alpha to <paramref name="value"/>; a missing object gives an empty sequence.</summary>
    public static Sequence DOFade(this SceneObject? sceneObject, float value, float duration)
    {
        var sequence = M.Sequence();
        // An empty sequence instead of null lets callers append or join the result without a check
        // of their own.
        if (sceneObject is null || sceneObject.IsDestroyed) return sequence;
        // A missing CanvasGroup is added here, while the sequence is being built, not when it
        // plays.
        return sequence.Join(sceneObject.GetOrAddComponent<CanvasGroup>().DOFade(value, duration));
    }

    public static Sequence DOFade(this SceneObject? sceneObject, NormalizedFloatTweenConfiguration configuration) =>
        sceneObject.DOFade(configuration.Value, configuration);

    /// <summary>
    /// Curve and delay are set on the sequence around the fade, not on the alpha tween inside it. A
    /// null object passes through as well, because extension methods accept a null receiver.
    /// </summary>
    public static Sequence DOFade(this SceneObject? sceneObject, float value, TweenTiming configuration) =>
        sceneObject.DOFade(value, configuration.Duration).InSequence(configuration);

    /// <summary>Showing: active, fade in, interactable last. Hiding: not interactable, fade out, inactive last.</summary>
    public static Sequence DOSetVisibleFading(this SceneObject sceneObject, bool visible, TweenTiming configuration)
    {
        // Interaction is switched off first in both directions, so the object cannot be used while
        // half faded.
        var sequence = M.Sequence().AppendSceneObjectSetInteractable(sceneObject, false);
        // Activation has to precede the fade for it to be seen. The fade starts from the group's
        // current alpha, which is not reset to 0 here.
        if (visible)
            return sequence.AppendSceneObjectSetActive(sceneObject, true).Append(sceneObject.DOFade(1f, configuration))
                .AppendSceneObjectSetInteractable(sceneObject, true);
        return sequence.Append(sceneObject.DOFade(0f, configuration)).AppendSceneObjectSetActive(sceneObject, false);
    }

    /// <summary>
    /// Scales to one or to zero without touching interactability. The object is activated before
    /// growing and deactivated only after shrinking, otherwise the animation would not be visible.
    /// </summary>
    public static Sequence DOSetVisibleScaling(this SceneObject sceneObject, bool visible, TweenTiming showTweenConfiguration, TweenTiming hideTweenConfiguration)
    {
        var sequence = M.Sequence();
        if (visible) return sequence.AppendSceneObjectSetActive(sceneObject, true).Append(sceneObject.Transform.DOScale(System.Numerics.Vector3.One, showTweenConfiguration));
        return sequence.Append(sceneObject.Transform.DOScale(System.Numerics.Vector3.Zero, hideTweenConfiguration)).AppendSceneObjectSetActive(sceneObject, false);
    }

    public static Sequence DoSetVisibleScalingAndFading(this SceneObject sceneObject, bool visible, TweenTiming showScaleTweenConfiguration,
        TweenTiming showFadeTweenConfiguration, TweenTiming hideScaleTweenConfiguration, TweenTiming hideFadeTweenConfiguration)
    {
        var sequence = M.Sequence().AppendSceneObjectSetInteractable(sceneObject, false);
        if (visible) sequence.AppendSceneObjectSetActive(sceneObject, true);
        // Join runs the fade alongside the scale appended just before it. The closing callback is
        // appended after both: a 0.3 s scale with a 0.5 s fade, without delays, puts it at 0.5 s.
        sequence.Append(sceneObject.Transform.DOScale(visible ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero,
                visible ? showScaleTweenConfiguration : hideScaleTweenConfiguration))
            .Join(sceneObject.DOFade(visible ? 1f : 0f, visible ? showFadeTweenConfiguration : hideFadeTweenConfiguration));
        // After hiding, the object stays non-interactable; the next show switches interaction back
        // on at its end.
        return visible ? sequence.AppendSceneObjectSetInteractable(sceneObject, true) : sequence.AppendSceneObjectSetActive(sceneObject, false);
    }

    /// <summary>
    /// Adds the change as a callback, so it happens when playback reaches this point and not while
    /// building. The object may be destroyed in between, so the check runs inside the callback; the
    /// pattern also skips null.
    /// </summary>
    public static Sequence AppendSceneObjectSetInteractable(this Sequence sequence, SceneObject sceneObject, bool interactable) =>
        sequence.AppendCallback(() =>
        {
            if (sceneObject is { IsDestroyed: false }) sceneObject.SetInteractable(interactable);
        });
}

/// <summary>Content swaps: hide one set of objects, then, after a pause, show another.</summary>
public static class TweeningExtensions
{
    /// <summary>
    /// Each delegate receives the sequence under construction and one object, and adds that
    /// object's tweens to it; the state callbacks around them are supplied here. An empty list
    /// contributes no steps to its half.
    /// </summary>
    public static Sequence DOContentSwap(IReadOnlyList<SceneObject> toHide, IReadOnlyList<SceneObject> toShow, Action<Sequence, SceneObject> addHideTweens,
        Action<Sequence, SceneObject> addShowTweens, float delayInBetween)
    {
        var hide = ConfiguredTweens.Manager.Sequence();
        foreach (var sceneObject in toHide)
        {
            hide.AppendSceneObjectSetInteractable(sceneObject, false);
            addHideTweens(hide, sceneObject);
            // Appended after the delegate has run, so deactivation follows the tweens it added to
            // the sequence.
            hide.AppendSceneObjectSetActive(sceneObject, false);
        }
        var show = ConfiguredTweens.Manager.Sequence();
        foreach (var sceneObject in toShow)
        {
            // The object is made non-interactable before it is activated, so it never appears
            // ready for input ahead of its show tweens.
            show.AppendSceneObjectSetInteractable(sceneObject, false).AppendSceneObjectSetActive(sceneObject, true);
            addShowTweens(show, sceneObject);
            show.AppendSceneObjectSetInteractable(sceneObject, true);
        }
        // The delay sits on the show half, which creates the pause: a 0.3 s hide and a delay of
        // 0.2 start the show at 0.5 s.
        return ConfiguredTweens.Manager.Sequence().Join(hide).Append(show.SetDelay(delayInBetween));
    }

    /// <summary>
    /// Fades to 0 and to 1 share one timing, so a delay in it applies to each object's fade in
    /// addition to delayInBetween.
    /// </summary>
    public static Sequence DOContentSwapFading(IReadOnlyList<SceneObject> toHide, IReadOnlyList<SceneObject> toShow, TweenTiming configuration, float delayInBetween) =>
        DOContentSwap(toHide, toShow, (s, o) => s.Join(o.DOFade(0f, configuration)), (s, o) => s.Join(o.DOFade(1f, configuration)), delayInBetween);

    /// <summary>
    /// Wraps each object in a one-element list, which selects the list overload.
    /// </summary>
    public static Sequence DOContentSwapFading(SceneObject toHide, SceneObject toShow, TweenTiming configuration, float delayInBetween) =>
        DOContentSwapFading([toHide], [toShow], configuration, delayInBetween);
}
