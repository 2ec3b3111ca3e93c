using Kestrow.Features.Idle.Views;
using Kestrow.Views.AssetCatalog;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// When the idle world shows, every island (locked or not) is given its scene reference from the idle catalog, kept
/// until the world goes; the view builders then place it. A catalog shorter than the island list serves the rest
/// with its last reference.
/// </summary>
public sealed class IdleIslandLoadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _islands = contexts.game.GetGroup(GameMatcher.IdleIsland);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleWorld.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isIdleWorld;

    protected override void Execute(List<GameEntity> entities)
    {
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(contexts).IslandsRefs;
        if (refs.Length == 0) return;
        foreach (var island in _islands.GetEntities())
        {
            island.ReplaceAssetReference(refs[Math.Min(Math.Max(0, island.idleIsland.IslandIndex), refs.Length - 1)], false);
            island.isIdleIslandLoaded = true;
        }
    }
}
