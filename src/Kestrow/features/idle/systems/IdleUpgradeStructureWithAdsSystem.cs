using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Raises a decoration once the counted rewarded videos reach its ad cost; the videos used are taken off the counter.
/// The counter is replaced even when nothing is taken off (a cost of 0), so such a decoration is seen again next frame
/// and goes on rising a level a frame while it stays upgradable: one video takes it to its top level. A counter of
/// no video at all pays for nothing: loading the save replaces every counter, and with a cost of 0 each reload would
/// otherwise raise every decoration to its top level for free.
/// </summary>
public sealed class IdleUpgradeStructureWithAdsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureAdsWatched.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isIdleStructureUpgradable && base.Filter(entity) && entity.hasIdleAdCosts && entity.idleStructureAdsWatched.Value > 0
        && entity.idleStructureAdsWatched.Value >= entity.idleAdCosts.Value;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.doIdleStructureUpgrade = true;
            entity.ReplaceIdleStructureAdsWatched(entity.idleStructureAdsWatched.Value - entity.idleAdCosts.Value);
        }
    }
}
