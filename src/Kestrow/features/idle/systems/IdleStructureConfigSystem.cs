/*
 * Turns each level set on a structure into its current and next configuration, from which its
 * prices and yields are taken.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Picks the configuration of a structure's current level and of its next one, both clamped to its table.</summary>
[FilterHas(nameof(GameMatcher.IdleStructureConfigs), nameof(GameMatcher.IdleStructureLevel))]
public sealed class IdleStructureConfigSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var table = entity.idleStructureConfigs.Value;
            // With no entries the upper bound would be -1, below the lower bound 0, and Math.Clamp
            // would throw.
            if (table.Length == 0) continue;
            var level = entity.idleStructureLevel.Value;
            entity.ReplaceIdleStructureConfig(table[Math.Clamp(level, 0, table.Length - 1)]);
            // In a table of 4, level 2 gives entries 2 and 3, level 3 gives entry 3 twice.
            entity.ReplaceIdleStructureNextConfig(table[Math.Clamp(level + 1, 0, table.Length - 1)]);
        }
    }
}
