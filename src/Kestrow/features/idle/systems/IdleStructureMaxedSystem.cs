/*
 * Compares level and highest level each time the level is set: with a highest level of 5, level 4
 * clears the flag and 5 or 6 sets it. Changing the highest level alone recomputes nothing.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>A structure at (or above) its highest level is maxed.</summary>
[FilterHas(nameof(GameMatcher.IdleStructureLevel), nameof(GameMatcher.IdleStructureMaxLevel))]
public sealed class IdleStructureMaxedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isIdleStructureMaxed = entity.idleStructureLevel.Value >= entity.idleStructureMaxLevel.Value;
    }
}
