/*
 * Fades a scene object through its CanvasGroup, and shows or hides it by fading, scaling or both.
 * The configuration overloads of DOFade all end in the one taking a plain duration, which finds or
 * adds the group. The show and hide methods build one sequence in which state changes stand before
 * and after the tweens, so the order of the appends is the order of playback.
 */
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>Fades and show/hide animations of whole scene objects through their canvas group.</summary>
public static class SceneObjectTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    /// <summary>The object's group alpha to <paramref name="value"/>; a missing object gives an empty sequence.</summary>
    public static Sequence DOFade(this SceneObject? sceneObject, float value, float duration)
    {
        var sequence = M.Sequence();
        // Checked before GetOrAddComponent, so a missing object gets no component and the caller
        // can still append or join the result.
        if (sceneObject is null || sceneObject.IsDestroyed) return sequence;
        return sequence.Join(sceneObject.GetOrAddComponent<CanvasGroup>().DOFade(value, duration));
    }

    public static Sequence DOFade(this SceneObject? sceneObject, NormalizedFloatTweenConfiguration configuration) =>
        sceneObject.DOFade(configuration.Value, configuration);

    /// <summary>
    /// The tween itself needs only the duration; the whole timing goes to InSequence, also when the
    /// inner sequence is empty.
    /// </summary>
    public static Sequence DOFade(this SceneObject? sceneObject, float value, TweenTiming configuration) =>
        sceneObject.DOFade(value, configuration.Duration).InSequence(configuration);

    /// <summary>Showing: active, fade in, interactable last. Hiding: not interactable, fade out, inactive last.</summary>
    public static Sequence DOSetVisibleFading(this SceneObject sceneObject, bool visible, TweenTiming configuration)
    {
        // Both directions begin by switching interaction off. Only the showing branch switches it
        // on again, so a hidden object stays non-interactable until something sets it back.
        var sequence = M.Sequence().AppendSceneObjectSetInteractable(sceneObject, false);
        // DOFade is called while the sequence is being built, so a missing CanvasGroup is added
        // now and not when the fade plays.
        if (visible)
            return sequence.AppendSceneObjectSetActive(sceneObject, true).Append(sceneObject.DOFade(1f, configuration))
                .AppendSceneObjectSetInteractable(sceneObject, true);
        return sequence.Append(sceneObject.DOFade(0f, configuration)).AppendSceneObjectSetActive(sceneObject, false);
    }

    /// <summary>
    /// Leaves interactability alone, unlike the fading variants. The scale is not reset first:
    /// showing starts from the scale the object has, which is zero after a completed hide.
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
        // The returned sequence is dropped here, which relies on the append changing this same
        // instance.
        if (visible) sequence.AppendSceneObjectSetActive(sceneObject, true);
        // Join runs the fade beside the scale, so the closing step waits for the longer one:
        // without delays, a 0.3 s scale and a 0.5 s fade put it at 0.5 s.
        sequence.Append(sceneObject.Transform.DOScale(visible ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero,
                visible ? showScaleTweenConfiguration : hideScaleTweenConfiguration))
            .Join(sceneObject.DOFade(visible ? 1f : 0f, visible ? showFadeTweenConfiguration : hideFadeTweenConfiguration));
        return visible ? sequence.AppendSceneObjectSetInteractable(sceneObject, true) : sequence.AppendSceneObjectSetActive(sceneObject, false);
    }

    public static Sequence AppendSceneObjectSetInteractable(this Sequence sequence, SceneObject sceneObject, bool interactable) =>
        sequence.AppendCallback(() =>
        {
            // Tested when the callback runs, because the object may be destroyed between building
            // and playing.
            if (sceneObject is { IsDestroyed: false }) sceneObject.SetInteractable(interactable);
        });
}
