/*
 * Takes its behaviour unchanged from the shared all-rewards product, adding only an id.
 */
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.Passes.Seasonal.Model;

public sealed class ParkingFestivalAGetAllIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "parking_festival_a_get_all_rewards";
}
