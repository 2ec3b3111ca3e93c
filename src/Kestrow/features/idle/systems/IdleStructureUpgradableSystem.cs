/*
 * Keeps each structure's upgradable flag in step with its maxed and locked state, recomputing just
 * the entities whose components changed and leaving the flag alone on any entity that is not a
 * structure.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>A structure may take another level while not maxed; a building also not while its island is locked.</summary>
public sealed class IdleStructureUpgradableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.IdleDecoration.Added(), GameMatcher.IdleBuilding.Added(), GameMatcher.IdleIslandUpgrade.Added(),
        GameMatcher.IdleStructureMaxed.AddedOrRemoved(), GameMatcher.IdleStructureLocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Buildings are tested first because the lock counts for them alone: a locked
            // decoration that is not maxed still gets true.
            if (entity.hasIdleBuilding) entity.isIdleStructureUpgradable = !entity.isIdleStructureMaxed && !entity.isIdleStructureLocked;
            else if (entity.hasIdleIslandUpgrade || entity.hasIdleDecoration) entity.isIdleStructureUpgradable = !entity.isIdleStructureMaxed;
        }
    }
}
