using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The time from which an area can be collected: its last collection plus its cooldown (the short first one after the very first purchase).</summary>
[FilterHas(nameof(GameMatcher.IdleLastCollected), nameof(GameMatcher.IdleArea))]
public sealed class IdleCollectTimeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleLastCollected.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var entity in entities)
        {
            var seconds = game.isIdleFirstCooldown
                ? contexts.config.idle.FirstCollectTime
                : IdleService.GetCollectCooldownSeconds(entity.idleArea.IslandIndex, entity.idleArea.AreaIndex);
            entity.ReplaceIdleCollectTime(entity.idleLastCollected.Value.AddSeconds(seconds));
        }
        game.isIdleFirstCooldown = false;
    }
}
