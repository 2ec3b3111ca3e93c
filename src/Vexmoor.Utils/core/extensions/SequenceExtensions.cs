using Platform.Scene;
using Platform.Tweens;

namespace Vexmoor.Utils.Extensions;

/// <summary>Scene-object callbacks placed in a tween sequence; a callback on a destroyed object does nothing.</summary>
public static class SequenceExtensions
{
    /// <summary>
    /// Fires the callback at the start of the element last added, not at the end of the sequence: a sequence of the
    /// callback alone is joined in. (The sequence's own member of this name wins over this extension at a call site,
    /// so the two join operations below name this class.)
    /// </summary>
    public static Sequence JoinCallback(this Sequence sequence, Action callback) =>
        sequence.Join(TweenManager.Current.Sequence().AppendCallback(callback));

    public static Sequence AppendSceneObjectSetActive(this Sequence sequence, SceneObject sceneObject, bool active) =>
        sequence.AppendCallback(SetActive(sceneObject, active));

    public static Sequence JoinSceneObjectSetActive(this Sequence sequence, SceneObject sceneObject, bool active) =>
        JoinCallback(sequence, SetActive(sceneObject, active));

    public static Sequence AppendSceneObjectSetInteractable(this Sequence sequence, SceneObject sceneObject, bool interactable) =>
        sequence.AppendCallback(SetInteractable(sceneObject, interactable));

    public static Sequence JoinSceneObjectSetInteractable(this Sequence sequence, SceneObject sceneObject, bool interactable) =>
        JoinCallback(sequence, SetInteractable(sceneObject, interactable));

    private static Action SetInteractable(SceneObject sceneObject, bool interactable) => () =>
    {
        if (sceneObject is { IsDestroyed: false }) sceneObject.SetInteractable(interactable);
    };

    private static Action SetActive(SceneObject sceneObject, bool active) => () =>
    {
        if (sceneObject is { IsDestroyed: false }) sceneObject.SetActive(active);
    };
}
