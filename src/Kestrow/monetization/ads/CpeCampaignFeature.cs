using Kestrow.App;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// Ranks a new player by interstitials watched: each threshold of the app configuration reached moves the player up
/// one tier, reported once to attribution and analytics. Players who already had progress when it first ran stay out.
/// </summary>
public sealed class CpeCampaignFeature : Feature
{
    public CpeCampaignFeature(Contexts contexts)
    {
        Add(new InterstitialTierUserDataSystem(contexts));
        Add(new InterstitialTierMigrationSystem(contexts));
        Add(new InterstitialTierEventSystem(contexts));
    }
}

/// <summary>Reports once per install that the lifetime value reached the configured amount within the configured days after install.</summary>
public sealed class CpeCampaignV2Feature : Feature
{
    public CpeCampaignV2Feature(Contexts contexts)
    {
        Add(new TopUserLtvUserDataSystem(contexts));
        Add(new TopUserLtvEventSystem(contexts));
    }
}

/// <summary>The tier in the preferences store, "Affected" while none is stored.</summary>
public sealed class InterstitialTierUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, PersistedValue.Int(PersistedStore.Preferences, Key, (int)InterstitialTier.Affected),
        ContextValue.Value(AppMatcher.InterstitialTier, () => contexts.app.hasInterstitialTier, () => (int)contexts.app.interstitialTier.Value,
            v => contexts.app.ReplaceInterstitialTier((InterstitialTier)v)))
{
    public const string Key = "Ostrane.Ads.InterstitialTier";
}

/// <summary>Once per install: a player who had completed levels before the tiers existed is excluded for good.</summary>
public sealed class InterstitialTierMigrationSystem(Contexts contexts) : IInitializeSystem
{
    public const string MigrationCompletedKey = "Ostrane.Ads.InterstitialTier.MigrationCompleted";

    private readonly ILogger _logger = new ChannelLogger(nameof(InterstitialTierMigrationSystem));

    public void Initialize()
    {
        var store = GamePreferences.Store;
        var completedLevels = contexts.game.CompletedLevelsOrDefault(0);
        if (store.HasKey(MigrationCompletedKey))
        {
            _logger.Debug("### Skip InterstitialTier migration because already completed " + completedLevels);
            return;
        }
        if (completedLevels > 0)
        {
            contexts.app.ReplaceInterstitialTier(InterstitialTier.NotAffected);
            _logger.Debug("### Set InterstitialTier - NotAffected");
        }
        store.SetInt(MigrationCompletedKey, 1);
    }
}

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
            app.ReplaceInterstitialTier(tier);
            Tracking.Instance?.TrackTopInterstitial(tier);
        }
    }

    private static InterstitialTier? Next(InterstitialTier tier, int total, IAppConfig config) => tier switch
    {
        InterstitialTier.Affected when total >= config.Top30PercentInterstitial => InterstitialTier.Top30PercentInterstitial,
        InterstitialTier.Top30PercentInterstitial when total >= config.Top20PercentInterstitial => InterstitialTier.Top20PercentInterstitial,
        InterstitialTier.Top20PercentInterstitial when total >= config.Top10PercentInterstitial => InterstitialTier.Top10PercentInterstitial,
        _ => null,
    };
}

/// <summary>Whether the lifetime-value event was sent, in the preferences store.</summary>
public sealed class TopUserLtvUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, bool>(contexts.app, PersistedValue.Flag(PersistedStore.Preferences, Key),
        ContextValue.Flag(AppMatcher.TopUserLtvSent, () => contexts.app.isTopUserLtvSent, v => contexts.app.isTopUserLtvSent = v))
{
    public const string Key = "Ostrane.Ads.TopUserLtvSent";
}

/// <summary>Sends the lifetime-value event once, when the value reaches the configured amount within the configured days after install.</summary>
public sealed class TopUserLtvEventSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.Ltv))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override bool Filter(AppEntity entity) => entity.hasLtv;

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        if (app.isTopUserLtvSent || !app.hasAppInstall) return;
        var config = contexts.config.app;
        if (app.ltv.Value < config.TopPercentLtv) return;
        var days = (TimeService.Instance.Now.Date - app.appInstall.Value.Date).Days;
        if (days < config.TopPercentDaysMin || days > config.TopPercentDaysMax) return;
        Tracking.Instance?.TrackTopUserLtv();
        app.isTopUserLtvSent = true;
    }
}

/// <summary>The names of the tier events.</summary>
public static class CpeCampaignTrackingEvents
{
    public const string Top30PercentInterstitial = "top30perc_interstitial";
    public const string Top20PercentInterstitial = "top20perc_interstitial";
    public const string Top10PercentInterstitial = "top10perc_interstitial";
}

public static class CpeCampaignTrackingExtension
{
    /// <summary>The tier reached: an attribution event with the tier's token (none when it is empty) and the analytics event of the tier.</summary>
    public static void TrackTopInterstitial(this ITracking tracking, InterstitialTier tier) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} {1}", nameof(TrackTopInterstitial), tier)),
            _ =>
            {
                var service = Contexts.sharedInstance.config.service;
                var token = tier switch
                {
                    InterstitialTier.Top30PercentInterstitial => service.AdjustTop30PercentInterstitial,
                    InterstitialTier.Top20PercentInterstitial => service.AdjustTop20PercentInterstitial,
                    InterstitialTier.Top10PercentInterstitial => service.AdjustTop10PercentInterstitial,
                    _ => throw new ArgumentOutOfRangeException(nameof(tier)),
                };
                if (!string.IsNullOrEmpty(token)) Adjust.trackEvent(new AdjustEvent(token));
            },
            t => t.LogFirebaseEvent(1, tier switch
            {
                InterstitialTier.Top30PercentInterstitial => CpeCampaignTrackingEvents.Top30PercentInterstitial,
                InterstitialTier.Top20PercentInterstitial => CpeCampaignTrackingEvents.Top20PercentInterstitial,
                InterstitialTier.Top10PercentInterstitial => CpeCampaignTrackingEvents.Top10PercentInterstitial,
                _ => throw new ArgumentOutOfRangeException(nameof(tier)),
            }, []));
}

public static class CpeCampaignV2TrackingExtension
{
    public static void TrackTopUserLtv(this ITracking tracking) =>
        tracking.Track(
            t => t.Logger.Debug("TrackTopUserLtv tracked"),
            _ => Adjust.trackEvent(new AdjustEvent(Contexts.sharedInstance.config.service.AdjustTopUserLtvDays)),
            t => t.LogFirebaseEvent(1, "topuser_ltv_days", []));
}
