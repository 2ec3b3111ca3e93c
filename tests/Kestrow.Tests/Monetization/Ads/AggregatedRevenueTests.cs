/*
 * Runs the revenue systems as one feature over in-memory preferences and user data, and reads the
 * results from the app context, the two stores and captured log lines. Ad revenue is booked
 * through AdRevenueBookkeeping and purchase value waits as a pending amount. Both end in
 * per-channel sums that the tracking system compares with thresholds. A test calls Start, or
 * Initialize and LoadSave, before it expects conversions or events, and then Frame for each pass.
 * A value changed late in one pass may need another Frame before it is stored.
 */
using System.Text.Json;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Revenue.Model;
using Kestrow.Monetization.Ads.Revenue.Systems;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Monetization.Ads.State.UserData.Systems;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Platform.Preferences;
using Varnix;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The aggregated revenue: channel thresholds, purchase conversion, persistence and the ads-watched counter.</summary>
public sealed class AggregatedRevenueTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();
    private readonly LocalUserData _userData = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _systems = new();
    private readonly LogCapture _log = new(nameof(TrackAggregatedRevenueSystem));
    private readonly LogCapture _tracked = new("Tracking");
    /// <summary>
    /// The conversion system reads this through a lambda, so a test can change the rate after the
    /// systems are built. 0 acts as a rate that is not known yet.
    /// </summary>
    private float _rate = 0.9f;

    /// <summary>
    /// The preferences, backend and tracking singletons are put in place before the systems are
    /// created and run. The feature keeps the order of the Add calls: the storing systems come
    /// before the two tracking systems, so a reset made by tracking reaches the stores one frame
    /// later.
    /// </summary>
    public AggregatedRevenueTests()
    {
        GamePreferences.Use(_store);
        BackendService.Instance.RegisterBackend(new Backend(_userData));
        AnalyticsLog.Shared.ClearMemory();
        AdsTrackingExtension.StaticReload();
        AdsTrackingExtension.AdsTrackingContextAdapter = new AdsTrackingContextAdapter(_contexts);
        Tracking.Instance = new Tracking(_contexts, new global::Kestrow.Tests.Analytics.TestServiceConfig(), new FirebaseAnalyticsProxy());
        Tracking.Instance.SetGdprConsent(true);
        _contexts.config.SetServiceConfig(Json<ScriptableServiceConfig>(new { _iapStoreCommission = 0.3f, _aggregatedRevenueEventsEnabled = true }));
        _contexts.config.SetAppConfig(Json<ScriptableAppConfig>(new { _aggregatedInterstitialsIntervalFacebook = 10 }));
        _systems.Add(new ProcessAggregatedIapRevenueSystem(_contexts, () => _rate));
        _systems.Add(new PendingProcessIapUserDataSystem(_contexts));
        _systems.Add(new AggregatedAdRevenueUserDataSystem(_contexts));
        _systems.Add(new AggregatedRevenueUserDataLoadedSystem(_contexts));
        _systems.Add(new AggregatedIapRevenueUserDataSystem(_contexts));
        _systems.Add(new AggregatedRevenueEventNumberUserDataSystem(_contexts));
        _systems.Add(new AggregatedInterstitialsUserDataSystem(_contexts));
        _systems.Add(new TotalInterstitialsUserDataLoadedSystem(_contexts));
        _systems.Add(new TrackAggregatedInterstitialSystem(_contexts));
        _systems.Add(new TrackAggregatedRevenueSystem(_contexts));
        _systems.CommitChanges();
    }

    /// <summary>
    /// Tracking and AdsTrackingExtension hold static state that outlives the test instance, so both
    /// are reloaded before the isolated world is released.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _tracked.Dispose();
        Tracking.StaticReload();
        AdsTrackingExtension.StaticReload();
        _world.Dispose();
    }

    private AppContext App => _contexts.app;

    private IServiceConfig Service => _contexts.config.service;

    /// <summary>
    /// Raises the services flag before the save is loaded, because revenue checks are ignored until
    /// that flag is up.
    /// </summary>
    private void Start()
    {
        _systems.Initialize();
        App.areAllServicesInitialized = true;
        LoadSave();
    }

    /// <summary>
    /// Lowers the flag first so that raising it is a real change, then runs one frame while it is
    /// up. It ends lowered, so the method can be called again in the same test to imitate another
    /// load.
    /// </summary>
    private void LoadSave()
    {
        App.isCloudSaveLoaded = false;
        App.isCloudSaveLoaded = true;
        Frame();
        App.isCloudSaveLoaded = false;
    }

    private void Frame()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    /// <summary>
    /// IncludeFields is needed for JSON values that belong to public fields, which the serializer
    /// otherwise skips. The new thresholds apply from the next check, since the data is set on the
    /// config already in use.
    /// </summary>
    private void Thresholds(string json) =>
        Service.AggregatedRevenueData = JsonSerializer.Deserialize<AggregatedRevenueData>(json, new JsonSerializerOptions { IncludeFields = true })!;

    /// <summary>
    /// Filters the captured lines anew whenever it is read, so a test can use it before and after a
    /// frame.
    /// </summary>
    private IEnumerable<string> FacebookEvents => _tracked.Lines.Where(l => l.Contains("TrackAggregatedRevenueFacebook", StringComparison.Ordinal));

    /// <summary>
    /// The minimum of 0.5 governs the first event and the interval of 2 the later ones. Purchases
    /// of 0.25 stay below the minimum; with 0.3 from ads the sum is 0.55 and event 0 goes out.
    /// After the reset 1.5 is too little, and another 0.5 reaches exactly 2, which is enough for
    /// event 1.
    /// </summary>
    [Fact]
    public void The_first_event_fires_at_the_minimum_with_number_0_and_the_channel_starts_again_from_0()
    {
        Start();
        Thresholds("""{"Channels":{"Facebook":{"Type":"p90","Threshold":{"Percentile":90,"MinRevenueEventThreshold":0.5,"RevenueEventIntervalThreshold":2}}}}""");
        App.ReplaceAggregatedIapRevenue(0.25f, 0.25f, 0.25f);
        Frame();
        Assert.Empty(FacebookEvents);

        AdRevenueBookkeeping.Book(App, 0.3);
        Frame();
        Assert.Single(FacebookEvents, l => l.Contains("revenue(0.55), adRevenue(0.3), iapRevenue(0.25), percentileInitialThreshold(90), thresholdInitial(0.5), thresholdRepeat(2), eventNumber(0), thresholdSource(p90)", StringComparison.Ordinal));
        Assert.Equal((0f, 0f, 1), (App.aggregatedAdRevenue.Facebook, App.aggregatedIapRevenue.Facebook, App.aggregatedRevenueEventNumber.Facebook));
        // The other channels have no entry: they keep accumulating.
        Assert.Equal(0.3f, App.aggregatedAdRevenue.TikTok);
        // The reset happened at the end of the previous pass, so the storing systems need this
        // extra frame to write the zeros and the next event number.
        Frame();
        Assert.Equal([0f, 0f, 1f], [_userData.GetFloat("Ostrane.Ads.AggregatedAdRevenue.Facebook"), _userData.GetFloat("Ostrane.Iap.AggregatedAdRevenue.Facebook"), _userData.GetInt("Ostrane.Revenue.AggregatedRevenueEventNumber.Facebook")]);

        AdRevenueBookkeeping.Book(App, 1.5);
        Frame();
        Assert.Single(FacebookEvents);
        AdRevenueBookkeeping.Book(App, 0.5);
        Frame();
        Assert.Equal(2, FacebookEvents.Count());
        Assert.Contains("eventNumber(1)", FacebookEvents.Last(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first case has no Threshold object and is logged. The second has one without a minimum,
    /// which must mean no event rather than a minimum that is already met. The third has no channel
    /// table at all. The booked 1000 stays on the channel in all three.
    /// </summary>
    [Theory]
    [InlineData("""{"Channels":{"Facebook":{"Type":"x"}}}""", true)]
    [InlineData("""{"Channels":{"Facebook":{"Type":"x","Threshold":{"Percentile":1}}}}""", false)]
    [InlineData("""{"Channels":null}""", false)]
    public void A_channel_without_thresholds_never_fires_and_one_without_a_threshold_entry_is_skipped_with_a_log_line(string json, bool logged)
    {
        Start();
        Thresholds(json);
        AdRevenueBookkeeping.Book(App, 1000);
        Frame();
        Assert.Empty(FacebookEvents);
        Assert.Equal(1000f, App.aggregatedAdRevenue.Facebook);
        Assert.Equal(logged, _log.Lines.Any(l => l.Contains("Facebook has no revenue thresholds", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_check_before_all_services_are_initialised_is_ignored()
    {
        _systems.Initialize();
        LoadSave();
        Thresholds("""{"Channels":{"TikTok":{"Threshold":{"MinRevenueEventThreshold":0.1,"RevenueEventIntervalThreshold":1}}}}""");
        // 0.2 is above the minimum of 0.1, so the missing services flag is what holds the event
        // back. The sum is kept, and the later 0.01 brings it to 0.21 and triggers a new check.
        AdRevenueBookkeeping.Book(App, 0.2);
        App.isCheckAggregatedRevenue = true;
        Frame();
        Assert.DoesNotContain(_tracked.Lines, l => l.Contains("TrackAggregatedRevenueTikTok", StringComparison.Ordinal));

        App.areAllServicesInitialized = true;
        AdRevenueBookkeeping.Book(App, 0.01);
        Frame();
        Assert.Single(_tracked.Lines, l => l.Contains("TrackAggregatedRevenueTikTok", StringComparison.Ordinal));
        Assert.Equal(3, _log.Lines.Count(l => l.Contains("aggregated revenue: Ad(", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The net value is amount times rate times what the store commission leaves: 10 * 0.9 * (1 -
    /// 0.3) = 6.3. While the rate is 0 the amount stays pending and is stored as 10, so it would
    /// survive a restart.
    /// </summary>
    [Fact]
    public void Pending_purchase_value_becomes_net_dollars_on_every_channel_once_a_rate_is_known_and_is_stored_as_0_after()
    {
        _rate = 0f;
        App.ReplacePendingProcessIap(10);
        Start();
        Frame();
        Assert.True(App.hasPendingProcessIap);
        Assert.Equal(10f, _store.GetFloat("Ostrane.Iap.PendingProcess", -1f));

        _rate = 0.9f;
        // Asks for the conversion again, now that the rate has changed.
        App.isTriggerProcessIapRevenue = true;
        Frame();
        Assert.False(App.hasPendingProcessIap);
        Assert.Equal(6.3f, App.aggregatedIapRevenue.Facebook, 5);
        Assert.Equal(6.3f, App.aggregatedIapRevenue.Snapchat, 5);
        // The default of -1 tells a stored 0 from a key that was not written. A leftover 10 would
        // be converted a second time on the next launch.
        Assert.Equal(0f, _store.GetFloat("Ostrane.Iap.PendingProcess", -1f));
    }

    [Fact]
    public void A_pending_value_left_by_the_last_run_is_converted_right_after_the_save_is_loaded()
    {
        // Stands for the amount an earlier run stored. It is back in the context after the first
        // frame but stays pending until the save is loaded. The services flag is not raised here,
        // so the conversion does not depend on it.
        _store.SetFloat("Ostrane.Iap.PendingProcess", 10f);
        _systems.Initialize();
        Frame();
        Assert.True(App.hasPendingProcessIap);
        LoadSave();
        Frame();
        Assert.False(App.hasPendingProcessIap);
        Assert.Equal(6.3f, App.aggregatedIapRevenue.TikTok, 5);
    }

    /// <summary>
    /// The interval of 10 comes from the app config in the constructor. Loading a total of 40 must
    /// not count as 40 shown ads, and neither may the two reloads after nine real ones. The tenth
    /// increase sends the event and sets the counter back to 0.
    /// </summary>
    [Fact]
    public void Every_tenth_shown_interstitial_sends_the_ads_watched_event_and_save_loads_count_none()
    {
        _userData.SetInt("Ostrane.Ads.TotalInterstitials", 40);
        Start();
        // Accepts a missing counter as well as one of 0, since nothing has been counted so far.
        Assert.Equal(0, App.hasAggregatedInterstitialsInterval ? App.aggregatedInterstitialsInterval.Value : 0);

        for (var i = 0; i < 9; i++)
        {
            App.ReplaceTotalInterstitials(App.totalInterstitials.Value + 1);
            Frame();
        }
        LoadSave();
        LoadSave();
        Assert.Equal(9, App.aggregatedInterstitialsInterval.Value);
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Name == "aggregated_ads_watched_fb");

        App.ReplaceTotalInterstitials(App.totalInterstitials.Value + 1);
        Frame();
        Assert.Single(AnalyticsLog.Shared.Records, r => r.Name == "aggregated_ads_watched_fb");
        Assert.Equal(0, App.aggregatedInterstitialsInterval.Value);
        // Gives the storing system a pass to write the counter that tracking has just reset.
        Frame();
        Assert.Equal(0, _store.GetInt("Ostrane.Ads.AggregatedInterstitials.Facebook", -1));
    }

    [Fact]
    public void An_ad_revenue_handed_to_the_engine_ads_service_arrives_as_a_double_under_ad_revenue()
    {
        // IsType demands exactly a boxed double, so a float or a string under this key would fail.
        // The second metadata object shows that Set alone leaves the committed value untouched.
        EngineAdsRevenueForwarding.Send(0.0125);
        Assert.Equal(0.0125, Assert.IsType<double>(EngineAdsMetaData.Committed["ad.revenue"]));
        var uncommitted = new EngineAdsMetaData(EnginePlayer.CurrentActivity);
        uncommitted.Set("ad.revenue", 9.0);
        Assert.Equal(0.0125, EngineAdsMetaData.Committed["ad.revenue"]);
    }

    private static T Json<T>(object fields) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(fields))!;

    /// <summary>
    /// The smallest backend the systems can run on: its wallet and its user data share one local
    /// store, so values a test puts in that store are what the systems load.
    /// </summary>
    private sealed class Backend(IBackendUserData userData) : IBackendFeature
    {
        public IBackendUserData UserData { get; } = userData;

        public IBackendPurchasing Purchasing { get; } = new LocalPurchasing(null, []);

        public IBackendWallet Wallet { get; } = new LocalWallet(userData);
    }
}
