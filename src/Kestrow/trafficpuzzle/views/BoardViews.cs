using Platform.Scene;
using TrafficPuzzle;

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
    public static void Release(Contexts contexts, BoardPieceView view)
    {
        var lookup = contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleObjectPoolLookup(view.GetType());
        if (lookup is not null && lookup.trafficPuzzleObjectPoolLookup.Value.TryGetValue(view, out var template)
            && contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleObjectPool(template) is { } pool)
        {
            if (!view.IsDestroyed) view.SceneObject.SetActive(false);
            pool.trafficPuzzleObjectPool.Value.Push(view);
            return;
        }
        if (!view.IsDestroyed) view.SceneObject.Destroy();
    }

    private static ObjectPool<IGenericView> Pool(Contexts contexts, ViewTemplate template)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleObjectPool(template) is { } existing) return existing.trafficPuzzleObjectPool.Value;
        var pool = new ObjectPool<IGenericView>(() =>
        {
            var view = template.Build();
            new SceneObject(template.Name).AddComponent(view);
            return view;
        });
        meta.CreateEntity().AddTrafficPuzzleObjectPool(template, pool);
        return pool;
    }

    private static Dictionary<IGenericView, IGenericView> Lookup(Contexts contexts, Type type)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleObjectPoolLookup(type) is { } existing) return existing.trafficPuzzleObjectPoolLookup.Value;
        var lookup = new Dictionary<IGenericView, IGenericView>();
        meta.CreateEntity().AddTrafficPuzzleObjectPoolLookup(type, lookup);
        return lookup;
    }
}

/// <summary>Flights of interface pieces between the board and the interface.</summary>
public static class UiFlights
{
    /// <summary>The mode's board camera while it runs, else the game's.</summary>
    public static Platform.World.Camera? BoardCamera(Contexts contexts) =>
        TrafficPuzzleGameService.Instance?.Camera ?? (contexts.game.hasCamera ? contexts.game.camera.Value : null);

    /// <summary>Moves <paramref name="obj"/> along the quadratic curve p0, p1, p2 (anchored positions) in <paramref name="duration"/> seconds.</summary>
    public static Platform.Tweens.Tween Bezier(Platform.Scene.SceneObject obj, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2, float duration)
    {
        var rect = Platform.UI.UiObjects.RectTransform(obj);
        return Platform.Tweens.TweenSettings.SetEase(Platform.Tweens.TweenManager.Current.Virtual(0, 1, duration, t =>
        {
            if (obj.IsDestroyed) return;
            var u = 1 - t;
            rect.AnchoredPosition = u * u * p0 + 2 * u * t * p1 + t * t * p2;
        }), Platform.Tweens.Ease.Linear);
    }
}
