using System.Runtime.CompilerServices;
using Kestrow.Views.Core;
using Platform.Scene;

namespace Kestrow.Views.Creation;

/// <summary>
/// The per-template view pools: one Game entity with <c>ObjectPool</c> per template name. The first request of a
/// pooled template creates the pool, whose factory instantiates the template under that first request's parent.
/// </summary>
public static class ViewPools
{
    /// <summary>
    /// A free view of <paramref name="poolId"/>'s pool, or a new one, placed last under <paramref name="parent"/>. The
    /// pool's factory calls <paramref name="instantiate"/> with <paramref name="state"/> and the first request's
    /// parent; a static lambda over the state keeps a request from making a closure of its own.
    /// </summary>
    public static IView? Get<TState>(Contexts contexts, string poolId, Func<TState, Transform?, IView?> instantiate, TState state, Transform? parent)
    {
        var poolEntity = contexts.game.GetEntityWithObjectPool(poolId) ?? CreatePool(contexts, poolId, instantiate, state, parent);
        var pool = poolEntity.objectPool.Value;
        IView? view;
        // A free view may have gone with a former parent; skip those. A template without a view gives none.
        do
        {
            view = pool.Get();
        }
        while (view is not null && view.gameObject.IsDestroyed);
        if (view is null) return null;
        var transform = view.gameObject.Transform;
        // No parent means the scene root: a view returned under a former parent leaves it.
        transform.SetParent(parent, worldPositionStays: true);
        if (parent is null) SceneRoots.Place(view.gameObject, null);
        transform.SetAsLastSibling();
        return view;
    }

    /// <summary>
    /// The pool's entity, made on the first request. Apart from <see cref="Get{TState}"/> because a lambda's captures
    /// are made where its method begins: there they would be made at every request, not only the first.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static GameEntity CreatePool<TState>(Contexts contexts, string poolId, Func<TState, Transform?, IView?> instantiate, TState state, Transform? parent)
    {
        var poolEntity = contexts.game.CreateEntity();
        poolEntity.AddObjectPool(poolId, new ObjectPool<IView>(() => instantiate(state, parent)!));
        return poolEntity;
    }

    /// <summary>Empties every view pool and destroys the scene objects of the views it held (the game switch's tear-down).</summary>
    public static void DrainAll(Contexts contexts)
    {
        foreach (var poolEntity in contexts.game.GetGroup(GameMatcher.ObjectPool).GetEntities())
        {
            foreach (var view in poolEntity.objectPool.Value.Drain())
            {
                if (!view.gameObject.IsDestroyed) view.gameObject.Destroy();
            }
        }
    }
}
