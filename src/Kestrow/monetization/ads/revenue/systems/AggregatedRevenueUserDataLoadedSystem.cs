using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>Each time a save has been loaded: the ad revenue, the event numbers and the purchase revenue from the user data (0 when absent).</summary>
public sealed class AggregatedRevenueUserDataLoadedSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.CloudSaveLoaded))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        var ad = AggregatedRevenueValues.AdRevenue.Read();
        app.ReplaceAggregatedAdRevenue(ad.Facebook, ad.TikTok, ad.Snapchat);
        var number = AggregatedRevenueValues.EventNumber.Read();
        app.ReplaceAggregatedRevenueEventNumber(number.Facebook, number.TikTok, number.Snapchat);
        var iap = AggregatedRevenueValues.IapRevenue.Read();
        app.ReplaceAggregatedIapRevenue(iap.Facebook, iap.TikTok, iap.Snapchat);
    }
}
