using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The claim state of every reward: restored at start, stored on every change once the run has started (a
/// purchase in the last chance included, so a launch after it does not hand the rewards out again).
/// </summary>
public sealed class ParkingPermitRewardStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var store = ParkingPermitKeys.Store;
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            var stored = store?.GetInt(ParkingPermitKeys.RewardState(reward.parkingPermitType.Value, reward.parkingPermitRewardLevel.Value), 0) ?? 0;
            var state = Enum.IsDefined((ParkingPermitRewardState)stored) ? (ParkingPermitRewardState)stored : ParkingPermitRewardState.Unavailable;
            reward.ReplaceParkingPermitRewardState(state);
            reward.isParkingPermitRewardAvailable = state == ParkingPermitRewardState.Available && reward.parkingPermitRewardData.Value.Type != ParkingPermitRewardType.Empty;
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitRewardState);

    protected override bool Filter(GameEntity entity) =>
        ParkingPermitKeys.Started(contexts) && entity.hasParkingPermitRewardLevel && entity.hasParkingPermitRewardState && entity.hasParkingPermitType;

    protected override void Execute(List<GameEntity> entities)
    {
        if (ParkingPermitKeys.Store is not { } store) return;
        foreach (var reward in entities)
            store.SetInt(ParkingPermitKeys.RewardState(reward.parkingPermitType.Value, reward.parkingPermitRewardLevel.Value), (int)reward.parkingPermitRewardState.Value);
    }
}
