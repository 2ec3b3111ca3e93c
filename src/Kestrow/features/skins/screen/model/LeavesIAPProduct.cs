
/*
 * Ties the LeavesTrail skin to the product key tier_5_offer.
 */
namespace Kestrow.Features.Skins.Screen.Model;

public sealed class LeavesIAPProduct : TrailIapProduct
{
    public override string ProductIdKey => "tier_5_offer";

    public override string SkinId => "LeavesTrail";
}
