/*
 * Tweens the anchored position, size and pivot of UI rectangles, whole or by single axis. Most
 * methods read the property through a getter, write it through a setter and hand the tween to
 * InSequence, which applies easing and delay and returns a new sequence. The size methods that
 * take a plain duration return the bare tween instead. Start/end pivots go through
 * ConfiguredTweens.StartEnd, and the combined pivot, scale and rotation tween builds on them.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

public static class RectTransformTweenExtensions
{
    /// <summary>
    /// Looked up on each use rather than stored, so a new tween goes to the manager that is current
    /// at that moment.
    /// </summary>
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Sequence DOAnchorPos(this RectTransform target, Vector2TweenConfiguration configuration) => target.DOAnchorPos(configuration.Value, configuration);

    /// <summary>
    /// Writes both axes at each step, so running it together with a single-axis position tween
    /// makes the two compete for that axis.
    /// </summary>
    public static Sequence DOAnchorPos(this RectTransform target, Vector2 value, TweenTiming configuration) =>
        M.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, value, configuration.Duration).SetTarget(target).InSequence(configuration);

    public static Sequence DOAnchorPosX(this RectTransform target, FloatTweenConfiguration configuration) => target.DOAnchorPosX(configuration.Value, configuration);

    /// <summary>
    /// Only X is replaced, and Y is read afresh at each write. That lets this run beside
    /// DOAnchorPosY on the same rectangle without either undoing the other.
    /// </summary>
    public static Sequence DOAnchorPosX(this RectTransform target, float value, TweenTiming configuration) =>
        M.To(() => target.AnchoredPosition.X, v => target.AnchoredPosition = target.AnchoredPosition with { X = v }, value, configuration.Duration)
            .SetTarget(target).InSequence(configuration);

    public static Sequence DOAnchorPosY(this RectTransform target, FloatTweenConfiguration configuration) => target.DOAnchorPosY(configuration.Value, configuration);

    /// <summary>
    /// Mirrors the X form: the current X is kept at each write, so a horizontal move can have its
    /// own duration and easing.
    /// </summary>
    public static Sequence DOAnchorPosY(this RectTransform target, float value, TweenTiming configuration) =>
        M.To(() => target.AnchoredPosition.Y, v => target.AnchoredPosition = target.AnchoredPosition with { Y = v }, value, configuration.Duration)
            .SetTarget(target).InSequence(configuration);

    /// <summary>
    /// Applies no easing or delay, as it gets only a duration. It suits callers that set up the
    /// tween themselves; the configured overloads build on it.
    /// </summary>
    public static Tweener<float> DOSizeDeltaX(this RectTransform target, float value, float duration) =>
        M.To(() => target.SizeDelta.X, v => target.SizeDelta = target.SizeDelta with { X = v }, value, duration).SetTarget(target);

    public static Tweener<float> DOSizeDeltaY(this RectTransform target, float value, float duration) =>
        M.To(() => target.SizeDelta.Y, v => target.SizeDelta = target.SizeDelta with { Y = v }, value, duration).SetTarget(target);

    public static Sequence DOSizeDeltaX(this RectTransform target, FloatTweenConfiguration configuration) => target.DOSizeDeltaX(configuration.Value, configuration);

    /// <summary>
    /// Passes only the duration to the bare form, then InSequence adds easing and delay, so the
    /// property access stays in one place.
    /// </summary>
    public static Sequence DOSizeDeltaX(this RectTransform target, float value, TweenTiming configuration) =>
        target.DOSizeDeltaX(value, configuration.Duration).InSequence(configuration);

    public static Sequence DOSizeDeltaY(this RectTransform target, FloatTweenConfiguration configuration) => target.DOSizeDeltaY(configuration.Value, configuration);

    public static Sequence DOSizeDeltaY(this RectTransform target, float value, TweenTiming configuration) =>
        target.DOSizeDeltaY(value, configuration.Duration).InSequence(configuration);

    /// <summary>
    /// Moves both pivot axes together, and is also the building block for each half of the
    /// start/end form below.
    /// </summary>
    public static Sequence DOPivot(this RectTransform target, Vector2TweenConfiguration configuration) =>
        M.To(() => target.Pivot, v => target.Pivot = v, configuration.Value, configuration.Duration).SetTarget(target).InSequence(configuration);

    /// <summary>
    /// Both halves must be set, as each is read at once to build its sequence. With no delays, a
    /// start of 0.5 seconds, a hold of 1 and an end of 0.5, the end begins at 1.5 and finishes at
    /// 2.
    /// </summary>
    public static Sequence DOPivot(this RectTransform target, Vector2StartEndTweenConfiguration configuration) =>
        ConfiguredTweens.StartEnd(target.DOPivot(configuration.StartVector2TweenConfiguration!), configuration.SustainTime,
            target.DOPivot(configuration.EndVector2TweenConfiguration!));

    /// <summary>
    /// Keeps the current pivot Y at each write, so it can run beside DOPivotY with separate timing.
    /// </summary>
    public static Sequence DOPivotX(this RectTransform target, FloatTweenConfiguration configuration) =>
        M.To(() => target.Pivot.X, v => target.Pivot = target.Pivot with { X = v }, configuration.Value, configuration.Duration).SetTarget(target).InSequence(configuration);

    /// <summary>
    /// Changes Y alone and takes X from the pivot as it stands at that write, not as it stood when
    /// the tween was made.
    /// </summary>
    public static Sequence DOPivotY(this RectTransform target, FloatTweenConfiguration configuration) =>
        M.To(() => target.Pivot.Y, v => target.Pivot = target.Pivot with { Y = v }, configuration.Value, configuration.Duration).SetTarget(target).InSequence(configuration);

    /// <summary>Pivot, scale and local rotation, each start then end, all three at once.</summary>
    public static Sequence DOPivotScaleLocalRotate(this RectTransform target, RectTransformPivotScaleLocalRotateTweenConfiguration configuration) =>
        M.Sequence()
            .Join(target.DOPivot(configuration.PivotVector2StartEndTweenConfiguration))
            .Join(target.Transform.DOScale(configuration.ScaleVector3StartEndTweenConfiguration))
            .Join(target.Transform.DOLocalRotate(configuration.RotationVector3StartEndTweenConfiguration));

    /// <summary>Control points of a curved path between two UI positions, standing out on the side of <paramref name="referenceDirection"/>.</summary>
    public static (Vector2 ControlOrigin, Vector2 ControlDestiny) CalculateAnticipationBezierControlPoints(Vector2 from, Vector2 to, Vector2 referenceDirection,
        float intensityOrigin, float accentOrigin, float intensityDestiny, float accentDestiny) =>
        AnticipationBezierPaths.ControlPoints(from, to, referenceDirection, intensityOrigin, accentOrigin, intensityDestiny, accentDestiny);
}
