using Kestrow.Features.Idle.Indices;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// A structure can be bought once the area before its own is finished (building 0 of that area maxed); the
/// areas run on from the last area of the previous island. Every structure is recomputed on any trigger.
/// </summary>
public sealed class IdleStructureUnlockableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _structures = contexts.game.GetGroup(GameMatcher.IdleStructureNextConfig);
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.IdleStructureUpgrade.Added(), GameMatcher.IdleIslandUnlocked.AddedOrRemoved(), GameMatcher.StartLevel.Added(),
        GameMatcher.IdleLevelCosts.Added(), GameMatcher.IdleDecoration.Added(), GameMatcher.IdleBuilding.Added(), GameMatcher.IdleIslandUpgrade.Added(),
        GameMatcher.IdleStructureMaxed.AddedOrRemoved(), GameMatcher.IdleStructureLocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var islands = contexts.config.idle.IdleIslands ?? [];
        foreach (var entity in _structures.GetEntities(_buffer))
        {
            var (island, area) = IdleStructures.Position(entity);
            area -= 1;
            if (area < 0)
            {
                island -= 1;
                area = island >= 0 && island < islands.Length ? (islands[island].Areas?.Length ?? 0) - 1 : -1;
                if (island < 0) area = -1;
            }
            var previous = contexts.game.GetEntityWithIdleBuilding(island, area, 0);
            entity.isIdleStructureUnlockable = previous is null || previous.isIdleStructureMaxed;
        }
    }
}
