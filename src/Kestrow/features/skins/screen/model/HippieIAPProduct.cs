
/*
 * Ties the HippieTrail skin to the product key tier_10_offer.
 */
namespace Kestrow.Features.Skins.Screen.Model;

public sealed class HippieIAPProduct : TrailIapProduct
{
    public override string ProductIdKey => "tier_10_offer";

    public override string SkinId => "HippieTrail";
}
