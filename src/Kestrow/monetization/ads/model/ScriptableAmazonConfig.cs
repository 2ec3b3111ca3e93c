namespace Kestrow.Monetization.Ads.Model;

/// <summary>The shipped "Amazon Config" asset of the bidding network; the ad feature reads it.</summary>
public sealed partial class ScriptableAmazonConfig
{
}
