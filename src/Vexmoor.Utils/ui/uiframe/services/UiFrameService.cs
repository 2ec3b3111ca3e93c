/*
 * Keeps one container per UI layer and moves registered views in and out of them. Register records
 * a view's parent before moving it; that record is what Unregister restores from and what the
 * ordering methods check, so they ignore views that are not registered.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Enums.Utils;
using Vexmoor.Utils.UiFrame.Layers;

namespace Vexmoor.Utils.UiFrame.Services;

/// <summary>
/// The screen-filling container of the library's views: one full-size child per layer, in layer order. Views
/// move under a layer when they register and back under their earlier parent when they unregister.
/// </summary>
public sealed class UiFrameService : SceneComponent, IUiFrameService
{
    private readonly Dictionary<UiFrameLayer, Transform> _layers = new();
    /// <summary>
    /// Holds an entry exactly while a view is registered; the value is null for a view that had no
    /// parent.
    /// </summary>
    private readonly Dictionary<Transform, Transform?> _originalParents = new();

    public void CreateLayers()
    {
        // Makes repeated calls harmless, which Register relies on when it calls this each time.
        if (_layers.Count > 0) return;
        foreach (var layer in EnumInfo<UiFrameLayer>.Values)
        {
            var container = new SceneObject(layer.ToString());
            container.Transform.SetParent(Transform, worldPositionStays: false);
            container.AddComponent<RectTransform>().Stretch();
            _layers[layer] = container.Transform;
        }
    }

    public void Register(Transform transform) => Register(UiFrameLayer.Default, transform);

    public void Register(UiFrameLayer layer, Transform transform)
    {
        CreateLayers();
        if (!_layers.TryGetValue(layer, out var container))
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Could not register {0} at UiFrameService. Layer {1} could not be found.",
                transform.SceneObject.Name, layer.ToString());
            return;
        }
        // Must come before SetParent, which overwrites the parent.
        _originalParents[transform] = transform.Parent;
        transform.SetParent(container, worldPositionStays: false);
        // New views start at the back of their layer.
        transform.SetAsFirstSibling();
    }

    public void Unregister(Transform transform)
    {
        // Looks up and forgets in one step, so a second call does nothing.
        if (!_originalParents.Remove(transform, out var parent)) return;
        // An earlier parent destroyed in the meantime is replaced by none.
        transform.SetParent(parent is { SceneObject.IsDestroyed: false } ? parent : null, worldPositionStays: false);
    }

    public void MoveToBackground(Transform transform)
    {
        if (_originalParents.ContainsKey(transform)) transform.SetAsFirstSibling();
    }

    public void MoveToForeground(Transform transform)
    {
        if (_originalParents.ContainsKey(transform)) transform.SetAsLastSibling();
    }

    public void MoveBehindForeground(Transform transform)
    {
        // Second from the front: of 4 children, index 2. A lone child would give -1, hence the
        // floor of 0.
        if (_originalParents.ContainsKey(transform) && transform.Parent is { } layer) transform.SetSiblingIndex(Math.Max(layer.ChildCount - 2, 0));
    }
}
