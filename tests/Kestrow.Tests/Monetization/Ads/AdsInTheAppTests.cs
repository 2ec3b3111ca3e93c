/*
 * Boots the whole app through AppHarness and follows ads from the service call to the screen, the
 * counters, the stored revenue and the analytics. Some tests use the debug provider, which the
 * frame loop drives, and others the mediation provider, whose answers come from other threads and
 * are awaited with RunUntilAnswered. Failure cases follow the path to the no-video popup, and the
 * restart cases share a data directory between runs. The last test pins the order of the systems
 * in the ads feature.
 */
using Kestrow.Monetization;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Popups.Views;
using Kestrow.Monetization.Mediation.Model;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The ad layer in the booted app: built at initialisation, ads played on the debug screen by the frame loop.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class AdsInTheAppTests
{
    [Fact]
    public void The_running_app_plays_debug_ads_through_the_one_ad_service()
    {
        using var harness = AppHarness.Create();
        harness.RunUntil(() => harness.Contexts.app.isAppInitialized);
        var app = harness.Contexts.app;
        Assert.True(app.hasLastInterstitial);
        Assert.True(app.isRewardedVideoAvailable);
        // The debug screen is looked up among the root objects that outlive scene changes; Single
        // fails if there is none or more than one.
        var screen = harness.Host.Scenes.DontDestroyOnLoadScene.RootObjects
            .Select(o => o.GetComponent<DebugAdScreen>()).Single(s => s is not null)!;
        // The value before any ad of this test, taken as zero when the component is missing, so
        // that the later check measures only what the two ads add.
        var ltv = app.hasLtv ? app.ltv.Value : 0d;
        // Drops what start-up has logged, so the absence check at the end covers only the ads
        // shown from here on.
        AnalyticsLog.Shared.ClearMemory();

        AdInterstitialResult? shown = null;
        AdService.Instance.ForceShowInterstitial(new AdCallParameters("level", "level_complete"), r => shown = r);
        // The app flag is up as soon as the call returns, before the ad is on the screen; the
        // screen has its own flag, awaited next.
        Assert.True(app.isShowingAd);
        // The ad starts once the loading overlay has faded in.
        harness.RunUntil(() => screen.IsShowingAd, maxFrames: 60);
        harness.RunUntil(() => shown is not null, maxFrames: 120);
        Assert.True(shown?.Success);
        // The result callback can arrive before the screen and the app flag are cleared, so one
        // more frame runs before both are checked.
        harness.RunFrames(1);
        Assert.False(screen.IsShowingAd);
        Assert.False(app.isShowingAd);

        bool? rewarded = null;
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("challenge", "get_life"), r => rewarded = r, null);
        harness.RunUntil(() => rewarded is not null, maxFrames: 120);
        Assert.True(rewarded);
        Assert.Equal(1, app.totalRewardedVideos.Value);
        // Both ads count: the interstitial's revenue and the rewarded video's revenue are added to
        // the value taken at the start.
        Assert.Equal(ltv + DebugAdProvider.InterstitialRevenue + DebugAdProvider.RewardedVideoRevenue, app.ltv.Value);
        // Debug ads send no revenue event, so the grown lifetime value is not reported.
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Name == "user_ltv");
    }

    [Fact]
    public void With_no_ad_ever_ready_start_up_does_not_wait_on_the_ad_network_and_videos_fail()
    {
        using var log = new LogCapture(typeof(AdService).FullName!);
        // With a 30-second service time-out, a start-up that waited for an ad to load would run
        // into the time-out or log the warning checked below.
        using var harness = AppHarness.Create(new AppHarnessOptions { ServiceTimeout = TimeSpan.FromSeconds(30), Ads = DebugAdMode.NotReady });
        harness.RunUntil(() => harness.Contexts.app.areAllServicesInitialized);
        Assert.DoesNotContain(log.Lines, l => l.Contains("did not report ready", StringComparison.Ordinal));

        var heard = new List<string>();
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("challenge", "get_life"), r => heard.Add("reward " + r), () => heard.Add("failed"));
        // No frame is run between the call and this check, so the failure callback has to come
        // during the call itself, once and without a reward.
        Assert.Equal(["failed"], heard);
    }

    /// <summary>
    /// NotReady fails because no video is available, while Fail has one that breaks when shown.
    /// Both providers have to end in the same popup.
    /// </summary>
    [Theory]
    [InlineData(AdProviderKind.Debug, DebugAdMode.NotReady)]
    [InlineData(AdProviderKind.Debug, DebugAdMode.Fail)]
    [InlineData(AdProviderKind.Mediation, DebugAdMode.NotReady)]
    [InlineData(AdProviderKind.Mediation, DebugAdMode.Fail)]
    public void A_video_that_is_not_ready_or_fails_opens_the_no_video_popup_on_the_game_canvas_and_its_button_closes_it(AdProviderKind provider, DebugAdMode mode)
    {
        using var harness = AppHarness.Create(new AppHarnessOptions { Ads = mode, AdsProvider = provider });
        harness.RunUntil(() => harness.Contexts.app.isGameReady);
        // The networks answer from the thread pool, as real ones answer from threads of their own.
        if (mode == DebugAdMode.Fail && provider == AdProviderKind.Mediation) harness.RunUntilAnswered(() => harness.Contexts.app.isRewardedVideoAvailable, "a rewarded video loaded");

        // Counted instead of stored as a flag, so that a failure reported twice is noticed.
        var failed = 0;
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), _ => Assert.Fail("no reward without a video"), () => failed++);
        harness.RunUntilAnswered(() => NoVideoPopup(harness) is not null, "the no-video popup");
        Assert.Equal(1, failed);
        var popup = NoVideoPopup(harness)!;
        var gameCanvas = (Platform.Scene.SceneComponent)harness.Contexts.game.gameCanvasEntity.view.Value;
        // The popup has to hang below the game canvas in the scene tree, not merely exist as an
        // entity.
        Assert.True(popup.SceneObject.Transform.IsChildOf(gameCanvas.SceneObject.Transform));

        harness.RunFrames(30);
        harness.Tap(popup.OkButton!);
        harness.RunUntil(() => NoVideoPopup(harness) is null, 120, "the popup closed");
    }

    [Fact]
    public void The_mediation_providers_show_their_ads_in_the_window_and_book_the_revenue_into_the_analytics()
    {
        // Cleared before the app is created, so unlike in the debug test the records of start-up
        // stay in the log.
        AnalyticsLog.Shared.ClearMemory();
        using var harness = AppHarness.Create(new AppHarnessOptions { AdsProvider = AdProviderKind.Mediation });
        var app = harness.Contexts.app;
        // The mediation network loads and answers from the thread pool, as a real one does from threads of its own.
        harness.RunUntilAnswered(() => app.isAppInitialized && app.isRewardedVideoAvailable, "a rewarded video loaded");
        Assert.IsType<MaxAdProvider>(AdService.Instance.Provider);
        var screen = harness.Host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<DebugAdScreen>()).Single(s => s is not null)!;
        var ltv = app.hasLtv ? app.ltv.Value : 0d;

        bool? rewarded = null;
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("challenge", "get_life"), r => rewarded = r, () => Assert.Fail("the video failed"));
        harness.RunUntilAnswered(() => screen.IsShowingAd, "the video on screen");
        Assert.Equal("Mediation rewarded video", screen.AdTitle);
        harness.RunUntilAnswered(() => rewarded is not null, "the video closed");
        Assert.True(rewarded);
        Assert.Equal(1, app.totalRewardedVideos.Value);
        // A lower bound, because other ad revenue may be booked while the video plays; the 1e-9
        // absorbs floating-point error in the sum.
        Assert.True(app.ltv.Value >= ltv + global::Ostrane.Features.Max.Sdk.Model.LocalMediationSdk.RewardedRevenue - 1e-9);
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Name == "ad_revenue_paid" && Equals(r.Get("ad_type"), "rewarded"));
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Name == "user_ltv");
    }

    /// <summary>
    /// Only Facebook gets a threshold, low enough for banner revenue to pass it. Sending the event
    /// raises Facebook's event number to 1 and sets its sum back to zero, while TikTok has no
    /// threshold here and keeps collecting.
    /// </summary>
    [Fact]
    public void Banner_revenue_past_the_fetched_thresholds_sends_the_aggregated_revenue_event_into_the_analytics_file()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-aggregated-").FullName;
        try
        {
            using (var harness = AppHarness.Create(new AppHarnessOptions { AdsProvider = AdProviderKind.Mediation, DataDirectory = data }))
            {
                var app = harness.Contexts.app;
                harness.RunUntil(() => app.areAllServicesInitialized, what: "start-up");
                // As the revenue-threshold request leaves them when it answers.
                harness.Contexts.config.service.AggregatedRevenueData = System.Text.Json.JsonSerializer.Deserialize<AggregatedRevenueData>(
                    """{"Channels":{"Facebook":{"Type":"remote","Threshold":{"MinRevenueEventThreshold":0.0005,"RevenueEventIntervalThreshold":1}}}}""",
                    global::Kestrow.Core.Serialization.GameJson.Records)!;
                // Set after the thresholds are in place, so that the check this flag asks for
                // finds them.
                app.isCheckAggregatedRevenue = true;
                harness.RunUntilAnswered(() => app.hasAggregatedRevenueEventNumber && app.aggregatedRevenueEventNumber.Facebook == 1, "the Facebook event");
                Assert.Equal(0f, app.aggregatedAdRevenue.Facebook);
                Assert.True(app.aggregatedAdRevenue.TikTok > 0f);
                harness.RunFrames(2);
            }
            // Read only after the inner using block has disposed the harness, when the app no
            // longer runs on this directory.
            var lines = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
            Assert.Contains(lines, l => l.Contains("\"sink\":\"facebook\",\"name\":\"fb_mobile_purchase\"", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("\"name\":\"ad_revenue_paid\"", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The first run earns banner revenue and sets a tier, and the second run reads the same
    /// directory. Revenue and tier have to come back unchanged, while the session number grows by
    /// one because the second start is a new session.
    /// </summary>
    [Fact]
    public void The_aggregated_revenue_the_session_number_and_the_interstitial_tier_survive_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-ad-restart-").FullName;
        try
        {
            float facebook;
            int session;
            using (var first = AppHarness.Create(new AppHarnessOptions { AdsProvider = AdProviderKind.Mediation, DataDirectory = data }))
            {
                var app = first.Contexts.app;
                first.RunUntil(() => app.hasAggregatedAdRevenue && app.aggregatedAdRevenue.Facebook > 0f && app.hasSessionNumber, 900, "banner revenue");
                app.ReplaceInterstitialTier(InterstitialTier.Top20PercentInterstitial);
                // A few frames let the systems react to the new tier before the run ends.
                first.RunFrames(3);
                (facebook, session) = (app.aggregatedAdRevenue.Facebook, app.sessionNumber.Value);
            }
            // The provider is left at its default instead of mediation, so no mediation banner
            // adds to the sum that is compared below.
            using var second = AppHarness.Create(new AppHarnessOptions { DataDirectory = data });
            var again = second.Contexts.app;
            second.RunUntil(() => again.hasAggregatedAdRevenue && again.hasSessionNumber && again.hasInterstitialTier, 900, "the stored values loaded");
            Assert.Equal(facebook, again.aggregatedAdRevenue.Facebook);
            Assert.Equal(session + 1, again.sessionNumber.Value);
            Assert.Equal(InterstitialTier.Top20PercentInterstitial, again.interstitialTier.Value);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The order is part of the contract: a system added, removed or moved in AdsFeature has to be
    /// changed here as well.
    /// </summary>
    [Fact]
    public void The_ads_feature_holds_its_twenty_systems_in_their_order()
    {
        var feature = new AdsFeature(new global::Kestrow.Contexts());
        feature.CommitChanges();
        Assert.Equal(
        [
            "InitAdsSystem", "AdsDisabledUserDataSystem", "AdsDisabledUserDataLoadedSystem", "RewardedVideosDisabledUserDataSystem",
            "TotalInterstitialsUserDataSystem", "TotalInterstitialsUserDataLoadedSystem", "TotalInterstitialsFirstSessionUserDataSystem",
            "TotalRewardedVideosUserDataSystem", "TotalRewardedVideosUserDataLoadedSystem", "TotalRewardedVideosFirstSessionUserDataSystem",
            "ProcessAggregatedIapRevenueSystem", "PendingProcessIapUserDataSystem", "AggregatedAdRevenueUserDataSystem",
            "AggregatedRevenueUserDataLoadedSystem", "AggregatedIapRevenueUserDataSystem", "AggregatedRevenueEventNumberUserDataSystem",
            "AggregatedInterstitialsUserDataSystem", "EnableBannerSystem", "TrackAggregatedInterstitialSystem", "TrackAggregatedRevenueSystem",
        ], SystemTree.Names(feature).Select(name => name[(name.LastIndexOf('.') + 1)..]));
    }

    /// <summary>
    /// Looks through the game's modal entities that have a view. Entities already marked as
    /// destroyed are passed over, so a popup counts as closed even if its entity is still in the
    /// group; null means none is open.
    /// </summary>
    private static NoAdsAvailablePopupView? NoVideoPopup(AppHarness harness)
    {
        foreach (var entity in harness.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
        {
            if (!entity.isDestroyed && entity.view.Value is NoAdsAvailablePopupView view) return view;
        }
        return null;
    }
}
