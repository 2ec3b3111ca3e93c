using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The claim state of every reward (its [Persisted]): restored at start, stored on every change while the run lasts;
/// a change after it (a purchase in the last chance) stays in memory for that launch.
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

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.isParkingPermitBattlePassAvailable;
}
