using Kestrow;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The pools of the mode's views, kept on the meta context (one pool entity per template, one lookup entity per view
/// class telling which template each made view came from), so leaving the mode drains them with the rest. A taken
/// view is active, the last child of its parent and placed as its template; a returned one is inactive and detached.
/// A view that no pool knows (the mode was left while it was shown) is destroyed when it is returned.
/// </summary>
public static class ViewObjectPool
{
    // The root of the running app (each test scope has its own).
    private static Contexts SharedContexts => Contexts.sharedInstance;

    public static T GetViewFromObjectPool<T>(IViewTemplate template, Transform? parent, bool worldPositionStays = false) where T : SceneComponent, IGenericView =>
        GetViewFromObjectPool<T>(SharedContexts, template, parent, worldPositionStays);

    public static T GetViewFromObjectPool<T>(Contexts contexts, IViewTemplate template, Transform? parent, bool worldPositionStays = false) where T : SceneComponent, IGenericView
    {
        var pool = Pool(contexts, template);
        T view;
        // A kept view may have gone with the interface that held it; those are skipped.
        do view = (T)pool.Get();
        while (view.IsDestroyed);
        var obj = view.SceneObject;
        obj.SetActive(true);
        obj.Transform.SetParent(parent, worldPositionStays);
        obj.Transform.SetAsLastSibling();
        template.Place(obj);
        return view;
    }

    /// <summary>A fresh copy of the template under <paramref name="parent"/>, known to no pool.</summary>
    public static T InstantiateView<T>(IViewTemplate template, Transform? parent) where T : SceneComponent, IGenericView
    {
        var view = (T)template.Instantiate();
        view.SceneObject.Transform.SetParent(parent, worldPositionStays: false);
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

    public static void PushViewToObjectPool<T>(T view) where T : SceneComponent, IGenericView => PushViewToObjectPool(SharedContexts, view);

    /// <summary>Deactivates the view, detaches it and pushes it into its template's pool; a view no pool made is destroyed.</summary>
    public static void PushViewToObjectPool<T>(Contexts contexts, T view) where T : SceneComponent, IGenericView
    {
        if (view.IsDestroyed) return;
        var obj = view.SceneObject;
        if (PoolOf(contexts, view) is { } pool)
        {
            obj.SetActive(false);
            // A board effect waits under the board, whatever carried it; every other view is detached.
            var board = view is BoardEffectView && obj.GetComponent<RectTransform>() is null ? BoardViews.Root(contexts) : null;
            if (obj.Transform.Parent != board) obj.Transform.SetParent(board, worldPositionStays: false);
            pool.Push(view);
            return;
        }
        obj.Destroy();
    }

    private static ObjectPool<IGenericView> Pool(Contexts contexts, IViewTemplate template)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleObjectPool(template) is { } existing) return existing.trafficPuzzleObjectPool.Value;
        var pool = new ObjectPool<IGenericView>(() =>
        {
            var made = template.Instantiate();
            Lookup(contexts, made.GetType())[made] = template;
            return made;
        });
        meta.CreateEntity().AddTrafficPuzzleObjectPool(template, pool);
        return pool;
    }

    /// <summary>The pool of the template <paramref name="view"/> was made from; none for a view no pool made (or one left with the mode).</summary>
    internal static ObjectPool<IGenericView>? PoolOf(Contexts contexts, IGenericView view)
    {
        var meta = contexts.trafficPuzzleMeta;
        return meta.GetEntityWithTrafficPuzzleObjectPoolLookup(view.GetType()) is { } lookup
            && lookup.trafficPuzzleObjectPoolLookup.Value.TryGetValue(view, out var template)
            && meta.GetEntityWithTrafficPuzzleObjectPool(template) is { } pool
                ? pool.trafficPuzzleObjectPool.Value
                : null;
    }

    /// <summary>Which template each made view of one class came from, kept on the meta context beside the pools.</summary>
    private static Dictionary<IGenericView, IGenericView> Lookup(Contexts contexts, Type type)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleObjectPoolLookup(type) is { } existing) return existing.trafficPuzzleObjectPoolLookup.Value;
        var lookup = new Dictionary<IGenericView, IGenericView>();
        meta.CreateEntity().AddTrafficPuzzleObjectPoolLookup(type, lookup);
        return lookup;
    }
}
