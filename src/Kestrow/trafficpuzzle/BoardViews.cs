using System.Numerics;
using Kestrow;
using Platform.Media;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Creates piece views from the pools of their templates, links them to their entities and gives them back: a
/// released view returns to the pool it came from, or, when no pool knows it, its scene object is destroyed.
/// </summary>
public static class BoardViews
{
    /// <summary>Where the views of the running visit live; none while the mode shows nothing (tests, tools).</summary>
    public static Transform? Root(Contexts contexts) => TrafficPuzzleGameService.Instance?.BoardRoot;

    /// <summary>Takes a view of the chosen template from its pool and links it; nothing without a visuals configuration or board.</summary>
    public static BoardPieceView? CreateViewAndLink(Contexts contexts, TrafficPuzzleEntity entity, Func<VisualsConfig, ViewTemplate> choose)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleVisualsConfig || Root(contexts) is not { } root) return null;
        var template = choose(meta.trafficPuzzleVisualsConfig.Value);
        var view = (BoardPieceView)Pool(contexts, template).Get();
        Lookup(contexts, view.GetType())[view] = template;
        if (view.SceneObject.Transform.Parent != root) view.SceneObject.Transform.SetParent(root, worldPositionStays: false);
        view.SceneObject.SetActive(true);
        entity.AddTrafficPuzzleView(view);
        view.Link(contexts, entity);
        return view;
    }

    /// <summary>Hands the view back to its template's pool; a view no pool made is destroyed.</summary>
    public static void Release(Contexts contexts, BoardPieceView view) => PushViewToObjectPool(contexts, view);

    /// <summary>
    /// Takes an effect of <paramref name="template"/> from its pool under <paramref name="parent"/> (the board when
    /// none) at the template's own placement, and activates it, which starts its particles; none outside a visit.
    /// </summary>
    public static T? TakeEffect<T>(Contexts contexts, EffectTemplate<T> template, Transform? parent = null) where T : BoardEffectView
    {
        if ((parent ?? Root(contexts)) is not { } under) return null;
        var pool = Pool(contexts, template);
        T view;
        // A kept effect may have gone with the interface that held it; those are skipped.
        do view = (T)pool.Get();
        while (view.IsDestroyed);
        Lookup(contexts, view.GetType())[view] = template;
        view.Contexts = contexts;
        view.Use++;
        view.Transform.SetParent(under, worldPositionStays: false);
        view.Transform.SetAsLastSibling();
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalRotation = Quaternion.Identity;
        view.Transform.LocalScale = Vector3.One;
        view.SceneObject.SetActive(true);
        // A view handed back before its particles ended starts them again from the beginning.
        view.SceneObject.GetComponent<ParticleSystem>()?.Play();
        return view;
    }

    /// <summary>An effect at a board position (the board's local frame), as the car views place theirs: in front of the board by half a cell.</summary>
    public static T? TakeEffectAt<T>(Contexts contexts, EffectTemplate<T>? template, Vector3 boardPosition) where T : BoardEffectView
    {
        if (template is null || TakeEffect(contexts, template) is not { } view) return null;
        view.Transform.LocalPosition = boardPosition + new Vector3(0, 0, -0.5f);
        return view;
    }

    /// <summary>
    /// Deactivates the view and pushes it into its template's pool; an effect goes back under the board so that
    /// whatever carried it can go without it. A view no pool made is destroyed.
    /// </summary>
    public static void PushViewToObjectPool<T>(Contexts contexts, T view) where T : SceneComponent, IGenericView
    {
        if (PoolOf(contexts, view) is { } pool)
        {
            if (view.IsDestroyed) return;
            view.SceneObject.SetActive(false);
            // A board effect waits under the board, whatever carried it; an interface one stays in the interface.
            if (view is BoardEffectView && view.SceneObject.GetComponent<RectTransform>() is null && Root(contexts) is { } root && view.Transform.Parent != root)
                view.Transform.SetParent(root, worldPositionStays: false);
            pool.Push(view);
            return;
        }
        if (!view.IsDestroyed) view.SceneObject.Destroy();
    }

    private static ObjectPool<IGenericView> Pool(Contexts contexts, IViewTemplate template)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleObjectPool(template) is { } existing) return existing.trafficPuzzleObjectPool.Value;
        var pool = new ObjectPool<IGenericView>(template.Instantiate);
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
    internal static Dictionary<IGenericView, IGenericView> Lookup(Contexts contexts, Type type)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleObjectPoolLookup(type) is { } existing) return existing.trafficPuzzleObjectPoolLookup.Value;
        var lookup = new Dictionary<IGenericView, IGenericView>();
        meta.CreateEntity().AddTrafficPuzzleObjectPoolLookup(type, lookup);
        return lookup;
    }
}
