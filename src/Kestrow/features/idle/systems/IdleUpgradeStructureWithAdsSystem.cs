using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Raises a decoration once enough rewarded videos were counted for it; the videos used are taken off the counter.</summary>
public sealed class IdleUpgradeStructureWithAdsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureAdsWatched.Added());

    // A video always pays for at most one level: an ad cost of 0 or less counts as 1.
    protected override bool Filter(GameEntity entity) =>
        entity.isIdleStructureUpgradable && base.Filter(entity) && entity.hasIdleAdCosts && entity.idleStructureAdsWatched.Value >= Cost(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.doIdleStructureUpgrade = true;
            entity.ReplaceIdleStructureAdsWatched(entity.idleStructureAdsWatched.Value - Cost(entity));
        }
    }

    private static int Cost(GameEntity entity) => Math.Max(1, entity.idleAdCosts.Value);
}
