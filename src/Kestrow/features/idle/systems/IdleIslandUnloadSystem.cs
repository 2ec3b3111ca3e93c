using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>When the idle world goes, the islands let go of their views (their objects go with the scene).</summary>
public sealed class IdleIslandUnloadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleWorld.Removed());

    protected override bool Filter(GameEntity entity) => !contexts.game.isIdleWorld;

    protected override void Execute(List<GameEntity> entities) => Release(contexts.game);

    /// <summary>Unlinks and destroys every loaded island's view; the world's close runs it before its scene goes.</summary>
    public static void Release(GameContext game)
    {
        foreach (var island in game.GetGroup(GameMatcher.IdleIslandLoaded).GetEntities())
        {
            island.isIdleIslandLoaded = false;
            if (island.hasAsset) island.RemoveAsset();
            if (island.hasView)
            {
                var view = island.view.Value;
                island.RemoveView();
                view.Unlink();
                if (view.gameObject is { IsDestroyed: false } obj) obj.Destroy();
            }
        }
    }
}
