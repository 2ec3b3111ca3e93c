
/*
 * Ties the BubbleTrail skin to the product key tier_15_offer.
 */
namespace Kestrow.Features.Skins.Screen.Model;

public sealed class BubblesIAPProduct : TrailIapProduct
{
    public override string ProductIdKey => "tier_15_offer";

    public override string SkinId => "BubbleTrail";
}
