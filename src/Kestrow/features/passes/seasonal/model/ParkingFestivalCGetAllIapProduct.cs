/*
 * Adds only a product key; the purchase behaviour is inherited from
 * BattlePassGetAllRewardsIapProduct.
 */
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.Passes.Seasonal.Model;

public sealed class ParkingFestivalCGetAllIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "parking_festival_c_get_all_rewards";
}
