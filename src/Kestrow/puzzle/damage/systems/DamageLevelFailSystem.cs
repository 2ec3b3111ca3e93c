using Varnix;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>A damagable car whose health reaches exactly 0 is destroyed by damage, and the level fails at once.</summary>
[FilterHas(nameof(GameMatcher.Damagable))]
public sealed class DamageLevelFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Health);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.health.Value != 0) continue;
            car.isDestroyedByDamage = true;
            contexts.game.isLevelFailed = true;
        }
    }
}
