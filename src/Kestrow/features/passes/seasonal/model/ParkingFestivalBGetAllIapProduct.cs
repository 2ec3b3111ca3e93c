/*
 * Shares its base with run A's product and adds only its own id.
 */
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.Passes.Seasonal.Model;

public sealed class ParkingFestivalBGetAllIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "parking_festival_b_get_all_rewards";
}
