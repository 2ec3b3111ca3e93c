/*
 * Recomputes the locked flag of every structure that has a next configuration, whichever entity
 * set it off, because the change may lie on an island and not on the structures it affects.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Structures of an island that is not unlocked are locked.</summary>
public sealed class IdleStructureLockedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _idleStructures = contexts.game.GetGroup(GameMatcher.IdleStructureNextConfig);
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.IdleIslandUnlocked.AddedOrRemoved(), GameMatcher.IdleLevel.Added(), GameMatcher.IdleStructureNextConfig.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in _idleStructures.GetEntities(_buffer))
        {
            var island = entity.hasIdleStructureOnIsland ? contexts.game.GetEntityWithIdleIsland(entity.idleStructureOnIsland.Value) : null;
            // A structure without an island component, or whose island entity is not found, counts
            // as locked.
            entity.isIdleStructureLocked = !(island?.isIdleIslandUnlocked ?? false);
        }
    }
}
