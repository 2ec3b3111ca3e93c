/*
 * Tears down what loading and view building attached to the islands. The reactive path runs when
 * the idle world mark is removed, and the static entry does the same on demand; both share one
 * private routine. Clearing the loaded mark drops an island from the group, so a second run finds
 * nothing left to release.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>When the idle world goes, the islands let go of their scene references, loads and views.</summary>
public sealed class IdleIslandUnloadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _loaded = contexts.game.GetGroup(GameMatcher.IdleIslandLoaded);
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleWorld.Removed());

    /// <summary>
    /// If the world is shown again before this runs, the islands keep their scenes.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !contexts.game.isIdleWorld;

    protected override void Execute(List<GameEntity> entities) => Release(_loaded, _buffer);

    /// <summary>Releases every loaded island; the world's close runs it before its scene goes.</summary>
    public static void Release(GameContext game) => Release(game.GetGroup(GameMatcher.IdleIslandLoaded), new List<GameEntity>());

    private static void Release(IGroup<GameEntity> loaded, List<GameEntity> buffer)
    {
        foreach (var island in loaded.GetEntities(buffer))
        {
            // This changes the group being walked, so the loop runs over the buffer.
            island.isIdleIslandLoaded = false;
            if (island.hasAssetReference) island.RemoveAssetReference();
            if (island.hasAsyncOperationHandle)
            {
                var handle = island.asyncOperationHandle.Value;
                if (handle.IsValid) handle.Release();
                island.RemoveAsyncOperationHandle();
            }
            if (island.hasAsset) island.RemoveAsset();
            if (island.hasView)
            {
                // The view is fetched before its component goes, because unlinking and destroying
                // still need it.
                var view = island.view.Value;
                island.RemoveView();
                view.Unlink();
                if (view.gameObject is { IsDestroyed: false } obj) obj.Destroy();
            }
        }
    }
}
