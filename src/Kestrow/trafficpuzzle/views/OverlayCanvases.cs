using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The mode's interface overlays stand on canvases of their own between the game interface (below) and the game's
/// popups (above): the dimming of the highlight, then the object it lifts and the help bubble.
/// </summary>
public static class OverlayCanvases
{
    public const int GameUi = -3;
    public const int Highlight = -2;
    public const int Help = -1;

    /// <summary>An overlay's root: its own canvas and the canvas group it fades with, added to the active scene when shown.</summary>
    public static (SceneObject Root, Canvas Canvas, CanvasGroup Group) Root(string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(name, null, sortOrder);
        return (canvas.SceneObject, canvas, canvas.SceneObject.AddComponent<CanvasGroup>());
    }

    /// <summary>Takes an overlay from its pool and puts it in the active scene, where the interface draws it.</summary>
    public static T Take<T>(Contexts contexts, UiViewTemplate template) where T : SceneComponent, IGenericView
    {
        var view = ViewObjectPool.GetViewFromObjectPool<T>(contexts, template, null);
        if (view.SceneObject.Scene is null) GameHost.Current?.Scenes.ActiveScene.Add(view.SceneObject);
        return view;
    }

    /// <summary>Every shown view of a pooled overlay class.</summary>
    public static IEnumerable<T> Shown<T>(Contexts contexts) where T : SceneComponent =>
        contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleObjectPoolLookup(typeof(T)) is { } lookup
            ? lookup.trafficPuzzleObjectPoolLookup.Value.Keys.OfType<T>().Where(v => !v.IsDestroyed && v.SceneObject.ActiveSelf).ToArray()
            : [];
}
