using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The claim state of every reward (its [Persisted]): restored at start, stored on every change once the run has
/// started (a purchase in the last chance included, so a launch after it does not hand the rewards out again).
/// </summary>
public sealed partial class ParkingPermitRewardStateUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            reward.isParkingPermitRewardAvailable = ParkingPermitUtils.State(reward) == ParkingPermitRewardState.Available
                                                    && reward.parkingPermitRewardData.Value.Type != ParkingPermitRewardType.Empty;
        }
    }

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && ParkingPermitKeys.Started(contexts);
}
