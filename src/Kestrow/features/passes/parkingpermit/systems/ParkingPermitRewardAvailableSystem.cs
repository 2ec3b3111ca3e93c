/*
 * Opens rewards for claiming as the token level rises. A token level set or the permit turning
 * available triggers it, and the filter waits until both exist, so either may come first. The
 * static method scans the whole reward list, not the triggering entities.
 */
using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>Each level reached makes its rewards (and those below) claimable in both rows; an empty slot never is.</summary>
public sealed class ParkingPermitRewardAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TokenLevel.Added(), GameMatcher.ParkingPermitBattlePassAvailable.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isParkingPermitBattlePassAvailable && contexts.game.hasTokenLevel;

    protected override void Execute(List<GameEntity> entities) => MakeAvailable(contexts);

    public static void MakeAvailable(Contexts contexts)
    {
        var level = ParkingPermitUtils.TokenLevel(contexts);
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            // At level 3 a reward of level 3 passes and one of level 4 waits; requiring
            // Unavailable keeps claimed rewards from reopening.
            if (reward.parkingPermitRewardLevel.Value > level || ParkingPermitUtils.State(reward) != ParkingPermitRewardState.Unavailable) continue;
            if (reward.parkingPermitRewardData.Value.Type == ParkingPermitRewardType.Empty) continue;
            reward.ReplaceParkingPermitRewardState(ParkingPermitRewardState.Available);
            reward.isParkingPermitRewardAvailable = true;
        }
    }
}
