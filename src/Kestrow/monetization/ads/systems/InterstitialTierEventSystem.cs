/*
 * Raises the player's tier as the all-time interstitial count grows and tracks each tier passed. A
 * change of the count wakes Execute, which asks Next for one step at a time until no further
 * threshold is met.
 */
using Kestrow.App;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Climbs the tiers the all-time interstitial count has reached, reporting each in ascending order.</summary>
public sealed class InterstitialTierEventSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.TotalInterstitials))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override bool Filter(AppEntity entity) => entity.hasTotalInterstitials;

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        var total = app.totalInterstitials.Value;
        var config = contexts.config.app;
        while (app.hasInterstitialTier && Next(app.interstitialTier.Value, total, config) is { } tier)
        {
            // The loop condition reads the tier back from the context, so without this replacement
            // the same step would repeat forever.
            app.ReplaceInterstitialTier(tier);
            Tracking.Instance?.TrackTopInterstitial(tier);
        }
    }

    /// <summary>
    /// With thresholds of 10, 20 and 30, for example, a count of 25 leads from Affected to Top30
    /// and on to Top20, then stops. NotAffected has no arm of its own, so it yields null and stays.
    /// </summary>
    private static InterstitialTier? Next(InterstitialTier tier, int total, IAppConfig config) => tier switch
    {
        InterstitialTier.Affected when total >= config.Top30PercentInterstitial => InterstitialTier.Top30PercentInterstitial,
        InterstitialTier.Top30PercentInterstitial when total >= config.Top20PercentInterstitial => InterstitialTier.Top20PercentInterstitial,
        InterstitialTier.Top20PercentInterstitial when total >= config.Top10PercentInterstitial => InterstitialTier.Top10PercentInterstitial,
        _ => null,
    };
}
