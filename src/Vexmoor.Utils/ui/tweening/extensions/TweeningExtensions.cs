/*
 * Builds one sequence that hides a set of objects and then shows another. The caller supplies the
 * tweens through two callbacks, while DOContentSwap adds the interactability and activation steps
 * around them; the fading overloads only supply fades as those callbacks.
 */
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>Content swaps: hide one set of objects, then, after a pause, show another.</summary>
public static class TweeningExtensions
{
    public static Sequence DOContentSwap(IReadOnlyList<SceneObject> toHide, IReadOnlyList<SceneObject> toShow, Action<Sequence, SceneObject> addHideTweens,
        Action<Sequence, SceneObject> addShowTweens, float delayInBetween)
    {
        var hide = ConfiguredTweens.Manager.Sequence();
        foreach (var sceneObject in toHide)
        {
            hide.AppendSceneObjectSetInteractable(sceneObject, false);
            // The callback gets the shared sequence and must add to it, before the deactivation is
            // appended below.
            addHideTweens(hide, sceneObject);
            hide.AppendSceneObjectSetActive(sceneObject, false);
        }
        var show = ConfiguredTweens.Manager.Sequence();
        foreach (var sceneObject in toShow)
        {
            // Activated ahead of the show tweens so that they are visible, but not interactable
            // until they are done.
            show.AppendSceneObjectSetInteractable(sceneObject, false).AppendSceneObjectSetActive(sceneObject, true);
            addShowTweens(show, sceneObject);
            show.AppendSceneObjectSetInteractable(sceneObject, true);
        }
        // The delay sits on the show part, so the pause falls between the two halves.
        return ConfiguredTweens.Manager.Sequence().Join(hide).Append(show.SetDelay(delayInBetween));
    }

    public static Sequence DOContentSwapFading(IReadOnlyList<SceneObject> toHide, IReadOnlyList<SceneObject> toShow, TweenTiming configuration, float delayInBetween) =>
        DOContentSwap(toHide, toShow, (s, o) => s.Join(o.DOFade(0f, configuration)), (s, o) => s.Join(o.DOFade(1f, configuration)), delayInBetween);

    public static Sequence DOContentSwapFading(SceneObject toHide, SceneObject toShow, TweenTiming configuration, float delayInBetween) =>
        DOContentSwapFading([toHide], [toShow], configuration, delayInBetween);
}
