using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The rewarded videos a decoration's next level takes.</summary>
[FilterHas(nameof(GameMatcher.IdleDecoration))]
public sealed class IdleStructureAdCostsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureNextConfig.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasIdleStructureNextConfig && entity.idleStructureNextConfig.Value is IdleDecorationLevelConfig next) entity.ReplaceIdleAdCosts(next.AdCosts);
            else if (entity.hasIdleAdCosts) entity.RemoveIdleAdCosts();
        }
    }
}
