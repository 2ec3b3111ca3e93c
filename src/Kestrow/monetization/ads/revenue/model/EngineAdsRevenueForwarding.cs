namespace Kestrow.Monetization.Ads.Revenue.Model;

/// <summary>
/// Hands an ad revenue amount to the engine's own ads service, through that service's metadata for the current
/// activity under "ad.revenue". Nothing in the frame loop calls it; it is the bridge for builds that report there.
/// </summary>
public static class EngineAdsRevenueForwarding
{
    public const string RevenueKey = "ad.revenue";

    public static void Send(double revenue)
    {
        object boxed = revenue;
        var metaData = new EngineAdsMetaData(EnginePlayer.CurrentActivity);
        metaData.Set(RevenueKey, boxed);
        metaData.Commit();
    }
}
