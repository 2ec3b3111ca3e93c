using Kestrow.Views;
using Platform.Scene;

namespace Kestrow.App.GameSwitcher;

/// <summary>The object pools of views held by Game entities, as the game switcher drains them at tear-down.</summary>
internal static class GameViewPools
{
    /// <summary>The pools held right now, in group order.</summary>
    public static List<ObjectPool<IView>> Snapshot(GameContext game) =>
        game.GetGroup(GameMatcher.ObjectPool).GetEntities().Select(entity => entity.objectPool.Value).ToList();

    /// <summary>Empties the pool and destroys the scene object of every view it held.</summary>
    public static void DestroyPooledViews(ObjectPool<IView> pool)
    {
        foreach (var view in pool.Drain()) view.gameObject.Destroy();
    }
}
