using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A template of an interface view of the mode: its name and how a fresh instance is built (a scene object whose
/// view component is returned). The placement of the first instance is the template's: every instance taken from
/// the pool gets it again.
/// </summary>
public sealed class UiViewTemplate(string name, Func<SceneComponent> build) : IGenericView
{
    private Placement? _placement;

    public string Name { get; } = name;

    public SceneComponent Build()
    {
        var view = build();
        _placement ??= Placement.Of(view.SceneObject);
        return view;
    }

    /// <summary>Puts the template's local placement on an instance.</summary>
    public void Place(SceneObject instance) => _placement?.ApplyTo(instance);

    public override string ToString() => Name;

    private sealed record Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale, RectPlacement? Rect)
    {
        public static Placement Of(SceneObject obj)
        {
            var t = obj.Transform;
            var rect = obj.GetComponent<RectTransform>() is { } r ? new RectPlacement(r.Pivot, r.AnchorMin, r.AnchorMax, r.AnchoredPosition, r.SizeDelta) : (RectPlacement?)null;
            return new Placement(t.LocalPosition, t.LocalRotation, t.LocalScale, rect);
        }

        public void ApplyTo(SceneObject obj)
        {
            var t = obj.Transform;
            t.LocalPosition = Position;
            t.LocalRotation = Rotation;
            t.LocalScale = Scale;
            if (Rect is not { } rect || obj.GetComponent<RectTransform>() is not { } r) return;
            r.Pivot = rect.Pivot;
            r.AnchorMin = rect.AnchorMin;
            r.AnchorMax = rect.AnchorMax;
            r.AnchoredPosition = rect.AnchoredPosition;
            r.SizeDelta = rect.SizeDelta;
        }
    }

    private readonly record struct RectPlacement(Vector2 Pivot, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 AnchoredPosition, Vector2 SizeDelta);
}

/// <summary>
/// The pools of the mode's interface views, kept on the meta context beside the board's (one pool per template,
/// one lookup per view class), so leaving the mode drains them with the rest. A taken view is active, the last
/// child of its parent and placed as its template; a returned one is inactive and detached. A view that no pool
/// knows (the mode was left while it was shown) is destroyed when it is returned.
/// </summary>
public static class ViewObjectPool
{
    public static T GetViewFromObjectPool<T>(Contexts contexts, UiViewTemplate template, Transform? parent) where T : SceneComponent, IGenericView
    {
        var meta = contexts.trafficPuzzleMeta;
        ObjectPool<IGenericView> pool;
        if (meta.GetEntityWithTrafficPuzzleObjectPool(template) is { } existing)
        {
            pool = existing.trafficPuzzleObjectPool.Value;
        }
        else
        {
            pool = new ObjectPool<IGenericView>(() =>
            {
                var made = (IGenericView)template.Build();
                BoardViews.Lookup(contexts, made.GetType())[made] = template;
                return made;
            });
            meta.CreateEntity().AddTrafficPuzzleObjectPool(template, pool);
        }
        var view = (T)pool.Get();
        var obj = view.SceneObject;
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.SetAsLastSibling();
        template.Place(obj);
        obj.SetActive(true);
        return view;
    }

    /// <summary>Unlinks every view of <paramref name="views"/> from its datum and returns it to its pool; the list is left empty.</summary>
    public static void PushDataViewsToObjectPool<T>(Contexts contexts, List<T> views) where T : SceneComponent, IGenericView, IDataView
    {
        foreach (var view in views)
        {
            view.Unlink();
            PushViewToObjectPool(contexts, view);
        }
        views.Clear();
    }

    public static void PushViewToObjectPool<T>(Contexts contexts, T view) where T : SceneComponent, IGenericView
    {
        if (view.IsDestroyed) return;
        var obj = view.SceneObject;
        if (BoardViews.PoolOf(contexts, view) is { } pool)
        {
            obj.SetActive(false);
            obj.Transform.SetParent(null, worldPositionStays: false);
            pool.Push(view);
            return;
        }
        obj.Destroy();
    }
}
