using Kestrow;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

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
