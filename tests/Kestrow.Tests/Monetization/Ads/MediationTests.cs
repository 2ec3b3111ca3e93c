/*
 * Tests the mediation providers and their bid adapters without a real network. The scripted SDK
 * records each request as text in Calls and raises network events on demand, and the scripted bid
 * SDK does the same for bids. Time moves only through TweenManager.Update, and events from another
 * thread wait for the dispatcher's Run. MediationTests builds one set of providers over shared
 * contexts and usually calls Start first; BidAdapterTests builds its providers or the ad feature
 * inside each test. Both classes isolate the world and share the static random service, which they
 * reset only if they installed it.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Services.Model;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Monetization.Ads.Systems;
using Kestrow.Monetization.Mediation.Model;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;
using Platform.Core;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The mediation providers over a scripted network: start-up, consent, the reload back-off, the reward decision and the revenue.</summary>
public sealed class MediationTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private const string InterstitialUnit = "inter-unit";
    private const string RewardedUnit = "rewarded-unit";

    /// <summary>
    /// Read before the constructor body can install a random service. Dispose relies on it to leave
    /// alone a service that was there before this test.
    /// </summary>
    private readonly bool _hadRandom = RandomService.HasApp;
    private readonly global::Kestrow.Contexts _contexts = new();
    /// <summary>
    /// The thread that builds the test counts as the main thread. Events raised on it are handled
    /// at once, and only those from other threads need Run.
    /// </summary>
    private readonly MainThreadDispatcher _dispatcher = MainThreadDispatcher.ForCurrentThread();
    private readonly TweenManager _tweens = new();
    private readonly ScriptedMediationSdk _sdk = new();
    private readonly MaxBannerAdProvider _banner;
    private readonly MaxInterstitialProvider _interstitial;
    private readonly MaxRewardedAdProvider _rewarded;
    private readonly MaxAdProvider _network;

    public MediationTests()
    {
        if (!_hadRandom) RandomService.App = new RandomService(7);
        // The banner provider gets its collaborators through this object, the other two directly.
        // They must be the same instances, or an event or a tween step would miss one of the
        // providers.
        var support = new MaxProviderSupport(_sdk, _contexts.app, _dispatcher, _tweens);
        // The null at the end means no bid adapter, so in this class a load goes to the network
        // without a bid before it.
        _banner = new MaxBannerAdProvider("banner-unit", support, BannerPosition.Bottom, null);
        _interstitial = new MaxInterstitialProvider(InterstitialUnit, _contexts.app, _dispatcher, null, _sdk, _tweens);
        _rewarded = new MaxRewardedAdProvider(RewardedUnit, _contexts.app, _dispatcher, null, _sdk, _tweens);
        _network = new MaxAdProvider("sdk-key", _contexts.app, _banner, _interstitial, _rewarded, null, _sdk);
    }

    public void Dispose()
    {
        if (!_hadRandom) RandomService.StaticReload();
        _world.Dispose();
    }

    /// <summary>
    /// Brings the network to the state most tests start from. The task from SetConsent completes
    /// only once the SDK reports itself initialized, so the report has to come before the check and
    /// before the preload.
    /// </summary>
    private void Start(bool consent = true)
    {
        var started = _network.SetConsent(consent);
        _sdk.ReportInitialized();
        Assert.True(started.IsCompletedSuccessfully);
        _network.PreloadAds();
    }

    [Theory]
    [InlineData(true, false, "Consent True")]
    [InlineData(false, false, "Consent False")]
    [InlineData(false, true, "Consent False,DoNotSell True")]
    [InlineData(true, true, "Consent True,DoNotSell False")]
    public void Start_up_hands_the_key_and_consent_over_and_tells_do_not_sell_only_in_ccpa_regions(bool consent, bool ccpa, string flags)
    {
        _contexts.app.isUserAffectedByCcpa = ccpa;
        var started = _network.SetConsent(consent);
        Assert.False(started.IsCompleted);
        // Only the key and the start request may go out before the SDK is ready; the privacy flags
        // must wait for its report.
        Assert.Equal(["SdkKey sdk-key", "InitializeSdk"], _sdk.Calls);

        _sdk.Calls.Clear();
        _sdk.ReportInitialized();
        Assert.True(started.IsCompletedSuccessfully);
        // DoNotSell is the opposite of consent and is sent only when the user falls under CCPA.
        // The flags come before the banner is created, so the first ad request already follows
        // them.
        Assert.Equal(["AgeRestricted False", .. flags.Split(','), "CreateBanner BottomCenter"], _sdk.Calls);
    }

    [Fact]
    public void With_ads_disabled_the_network_starts_without_a_banner_and_preloads_only_a_rewarded_video()
    {
        // Has to be set before Start, because the banner and the preloads are decided during
        // start-up.
        _contexts.app.areAdsDisabled = true;
        Start();
        Assert.DoesNotContain(_sdk.Calls, c => c.StartsWith("CreateBanner", StringComparison.Ordinal));
        Assert.Equal(0, _sdk.CountOf("LoadInterstitial"));
        Assert.Equal(1, _sdk.CountOf("LoadRewardedAd"));

        // Ads enabled again: the banner shown now books its revenue once, however often it is shown.
        _contexts.app.areAdsDisabled = false;
        _banner.ShowBanner();
        _banner.DestroyBanner();
        _banner.ShowBanner();
        // The banner was created twice by now. A revenue handler added at each creation would book
        // this payment twice and give 1.0 instead of 0.5.
        _sdk.Banner.RaiseRevenuePaid("banner-unit", ScriptedMediationSdk.Info("banner-unit", 0.5));
        Assert.Equal(0.5, _contexts.app.ltv.Value, 9);
    }

    /// <summary>
    /// Wraps the fixture's own providers, so events raised on the scripted SDK also reach the
    /// service's ads. Only the time allowed for the network to get ready differs between callers.
    /// </summary>
    private AdService Service(TimeSpan networkReadyTimeout)
    {
        var adapter = new AdsContextsAdapter(_contexts);
        return new AdService(_contexts, _network, new BannerAdsService(adapter, _banner),
            new InterstitialVideoAdsService(adapter, _interstitial, new AdsConsentService(_contexts, null), new AdsUiActions(_contexts, _tweens), TimeService.Instance),
            new RewardedVideoAdsService(adapter, _rewarded, new AdsConsentService(_contexts, null), new AdsUiActions(_contexts, _tweens), TimeService.Instance),
            networkReadyTimeout, _ => false);
    }

    [Fact]
    public async Task A_network_that_never_reports_ready_lets_start_up_go_on_after_the_time_out_and_ads_stay_off_for_the_session()
    {
        var service = Service(TimeSpan.FromMilliseconds(100));

        var startUp = service.SetConsent(GdprStatus.OptIn);
        // The service gives up after 100 milliseconds. The 5 second limit only keeps a hanging
        // start-up from blocking the test run, by throwing a TimeoutException.
        await startUp.WaitAsync(TimeSpan.FromSeconds(5));

        _sdk.Calls.Clear();
        // The report comes after the time-out. It must not start the network any more, so neither
        // it nor the preload may leave a call behind.
        _sdk.ReportInitialized();
        _network.PreloadAds();
        Assert.False(_network.IsStarted);
        Assert.Empty(_sdk.Calls);
    }

    [Fact]
    public void The_attribution_ad_id_becomes_the_network_user_id_each_time_it_is_set_or_replaced()
    {
        // The system is given nothing but the contexts, so the service over this fixture's network
        // is placed in the static instance before the system runs.
        AdService.Instance = Service(TimeSpan.FromSeconds(5));
        var system = new SetMaxUserIdSystem(_contexts);
        Start();
        _sdk.Calls.Clear();

        _contexts.app.ReplaceAdId("first-id");
        system.Execute();
        // The id has not been set again since the last run, so this run must send nothing. Sending
        // on every run would put first-id in the list twice.
        system.Execute();
        _contexts.app.ReplaceAdId("second-id");
        system.Execute();
        Assert.Equal(["UserId first-id", "UserId second-id"], _sdk.Calls.Where(c => c.StartsWith("UserId", StringComparison.Ordinal)));
    }

    public static TheoryData<string> Formats => new() { "interstitial", "rewarded" };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Failed_loads_retry_after_4_8_16_30_30_seconds_and_a_loaded_ad_starts_the_back_off_again(string format)
    {
        Start();
        var (events, unit, load) = format == "interstitial"
            ? (_sdk.Interstitial, InterstitialUnit, "LoadInterstitial")
            : (_sdk.Rewarded, RewardedUnit, "LoadRewardedAd");

        // Fails one load, then moves time on in steps of one second until another load is
        // requested. Returns the second in which that happened, or -1 if 60 seconds pass without
        // one.
        int SecondsUntilReload()
        {
            // Counted before the failure is raised, so a reload made at once, without any delay,
            // shows up as second 1.
            var loads = _sdk.CountOf(load);
            events.RaiseLoadFailed(unit, ScriptedMediationSdk.NoFill);
            for (var second = 1; second <= 60; second++)
            {
                _tweens.Update(1f, 1f);
                if (_sdk.CountOf(load) > loads) return second;
            }
            return -1;
        }

        // The delay doubles with each failure in a row: 4, 8, 16. The next would be 32 but is
        // capped at 30, and it stays there.
        Assert.Equal([4, 8, 16, 30, 30], Enumerable.Range(0, 5).Select(_ => SecondsUntilReload()));
        // A successful load clears the count of failures, so the next one waits 4 seconds again
        // instead of 30.
        events.RaiseLoaded(unit, ScriptedMediationSdk.Info(unit));
        Assert.Equal(4, SecondsUntilReload());
    }

    [Fact]
    public void A_closed_interstitial_reports_success_once_and_loads_the_next_with_a_new_funnel()
    {
        Start();
        // The provider asks the SDK whether the unit is ready when it shows an ad. Without this
        // entry the show would be refused, as happens further down after Clear.
        _sdk.Ready.Add(InterstitialUnit);
        var outcomes = new List<bool>();
        var firstFunnel = _interstitial.LastFunnel;
        _interstitial.ShowInterstitial(new AdCallParameters("level", "level_complete"), outcomes.Add);
        Assert.Equal(new AdCallParameters("level", "level_complete"), _interstitial.LastParameters);

        _sdk.Interstitial.RaiseHidden(InterstitialUnit, ScriptedMediationSdk.Info(InterstitialUnit));
        // The second close finds no callback left, so the caller hears nothing more. It still
        // requests a load.
        _sdk.Interstitial.RaiseHidden(InterstitialUnit, ScriptedMediationSdk.Info(InterstitialUnit));
        Assert.Equal([true], outcomes);
        // One load from the preload in Start and one from each of the two closes.
        Assert.Equal(3, _sdk.CountOf("LoadInterstitial"));
        Assert.NotEqual(firstFunnel, _interstitial.LastFunnel);
        Assert.Equal(MaxProviderSupport.FunnelLength, _interstitial.LastFunnel.Length);

        _sdk.Ready.Clear();
        _interstitial.ShowInterstitial(new AdCallParameters("level", "level_fail"), outcomes.Add);
        Assert.Equal([true, false], outcomes);
        // The refused show reported false but left the parameters of the last ad that was really
        // shown.
        Assert.Equal(new AdCallParameters("level", "level_complete"), _interstitial.LastParameters);
    }

    [Fact]
    public void A_display_failure_tells_the_pending_show_false_once_and_reloads_after_the_back_off()
    {
        Start();
        _sdk.Ready.Add(InterstitialUnit);
        var outcomes = new List<bool>();
        _interstitial.ShowInterstitial(new AdCallParameters("level", "level_complete"), outcomes.Add);
        // Taken after the show, so the counts below cover only what the failure and the close
        // request.
        var loads = _sdk.CountOf("LoadInterstitial");

        _sdk.Interstitial.RaiseDisplayFailed(InterstitialUnit, ScriptedMediationSdk.NoFill, ScriptedMediationSdk.Info(InterstitialUnit));
        // A close after the failure has no callback left to tell.
        _sdk.Interstitial.RaiseHidden(InterstitialUnit, ScriptedMediationSdk.Info(InterstitialUnit));
        Assert.Equal([false], outcomes);
        Assert.Equal(1, _interstitial.Retries);

        // The close has already requested one load at once. The failure's own reload is due at 4
        // seconds, so at 3.9 it is still missing and at 4.1 it is there.
        _tweens.Update(3.9f, 3.9f);
        Assert.Equal(loads + 1, _sdk.CountOf("LoadInterstitial"));
        _tweens.Update(0.2f, 0.2f);
        Assert.Equal(loads + 2, _sdk.CountOf("LoadInterstitial"));
    }

    [Theory]
    [InlineData("reward,hidden", "reward True")]
    [InlineData("hidden", "reward False")]
    [InlineData("hidden,reward", "reward False")]
    [InlineData("reward,hidden,load failed", "reward True")]   // the reload's failure tells the closed show nothing
    [InlineData("display failed", "failed")]
    [InlineData("not loaded", "failed")]
    public void A_rewarded_video_reports_exactly_one_outcome_the_reward_only_when_it_came_before_the_close(string events, string outcome)
    {
        Start();
        _sdk.Ready.Add(RewardedUnit);
        var info = ScriptedMediationSdk.Info(RewardedUnit);
        // Marks the video as available in the contexts. The SDK's ready list is separate and is
        // what decides whether the show goes ahead, so clearing it below gives a failure although
        // the flag is still set.
        _sdk.Rewarded.RaiseLoaded(RewardedUnit, info);
        Assert.True(_contexts.app.isRewardedVideoAvailable);
        if (events == "not loaded") _sdk.Ready.Clear();

        var heard = new List<string>();
        _rewarded.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), r => heard.Add("reward " + r), () => heard.Add("failed"));
        // The close settles the outcome: a reward before it gives true, none gives false, and a
        // reward after it changes nothing. The text "not loaded" matches no case, because the show
        // itself has already failed.
        foreach (var e in events.Split(','))
        {
            switch (e)
            {
                case "reward": _sdk.Rewarded.RaiseReceivedReward(RewardedUnit, new MediationReward("coins", 1), info); break;
                case "hidden": _sdk.Rewarded.RaiseHidden(RewardedUnit, info); break;
                case "display failed": _sdk.Rewarded.RaiseDisplayFailed(RewardedUnit, ScriptedMediationSdk.NoFill, info); break;
                case "load failed": _sdk.Rewarded.RaiseLoadFailed(RewardedUnit, ScriptedMediationSdk.NoFill); break;
            }
        }
        Assert.Equal([outcome], heard);
        // A closed video asks for the next one at once, and none is available until it loaded.
        if (events.Contains("hidden")) Assert.False(_contexts.app.isRewardedVideoAvailable);
    }

    [Fact]
    public void Each_network_event_is_logged_under_the_name_of_its_handler()
    {
        // Both captures are opened before Start so that they are listening when the first event is
        // raised.
        using var interstitialLog = new LogCapture(nameof(MaxInterstitialProvider));
        using var rewardedLog = new LogCapture(nameof(MaxRewardedAdProvider));
        Start();
        var inter = ScriptedMediationSdk.Info(InterstitialUnit);
        _sdk.Interstitial.RaiseLoaded(InterstitialUnit, inter);
        _sdk.Interstitial.RaiseHidden(InterstitialUnit, inter);
        _sdk.Interstitial.RaiseLoadFailed(InterstitialUnit, ScriptedMediationSdk.NoFill);
        var rewarded = ScriptedMediationSdk.Info(RewardedUnit);
        _sdk.Rewarded.RaiseLoaded(RewardedUnit, rewarded);
        _sdk.Rewarded.RaiseReceivedReward(RewardedUnit, new MediationReward("coins", 1), rewarded);
        _sdk.Rewarded.RaiseDisplayFailed(RewardedUnit, ScriptedMediationSdk.NoFill, rewarded);

        // Each line is the level, then the handler's name and the event's data. The separators
        // differ from handler to handler, so changing a log text breaks the matching line here.
        Assert.Contains("Debug|OnInterstitialLoadedEvent " + inter, interstitialLog.Lines);
        Assert.Contains("Debug|OnInterstitialHiddenEvent - " + inter, interstitialLog.Lines);
        Assert.Contains("Debug|OnInterstitialLoadFailedEvent, error: NoFill", interstitialLog.Lines);
        Assert.Contains("Debug|OnRewardedAdLoadedEvent - " + rewarded, rewardedLog.Lines);
        Assert.Contains(rewardedLog.Lines, l => l.StartsWith("Debug|OnRewardedAdReceivedRewardEvent, reward: ", StringComparison.Ordinal));
        Assert.Contains("Debug|OnRewardedAdFailedToDisplayEvent, error: NoFill - " + rewarded, rewardedLog.Lines);
    }

    [Fact]
    public void Events_raised_on_a_network_thread_are_handled_on_the_main_thread_in_the_order_they_were_raised()
    {
        Start();
        _sdk.Ready.Add(RewardedUnit);
        var info = ScriptedMediationSdk.Info(RewardedUnit);
        var heard = new List<(string, int)>();
        // The failure callback is null, since this show must end in a reward.
        _rewarded.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), r => heard.Add(("reward " + r, Environment.CurrentManagedThreadId)), null);

        var network = new Thread(() =>
        {
            _sdk.Rewarded.RaiseReceivedReward(RewardedUnit, new MediationReward("coins", 1), info);
            _sdk.Rewarded.RaiseHidden(RewardedUnit, info);
        });
        network.Start();
        // Waiting for the thread makes sure both events are queued before the list is checked. It
        // is still empty, so nothing was handled on the network thread.
        network.Join();
        Assert.Empty(heard);

        // The order in the queue matters: if the close were handled before the reward, the caller
        // would hear "reward False".
        _dispatcher.Run();
        Assert.Equal([("reward True", Environment.CurrentManagedThreadId)], heard);
    }

    [Fact]
    public void Every_paid_impression_grows_the_three_channel_sums_and_the_lifetime_value()
    {
        Start();
        _sdk.Interstitial.RaiseRevenuePaid(InterstitialUnit, ScriptedMediationSdk.Info(InterstitialUnit, 0.25));
        _sdk.Banner.RaiseRevenuePaid("banner-unit", ScriptedMediationSdk.Info("banner-unit", 0.5));

        var app = _contexts.app;
        // 0.25 and 0.5 add up exactly in a float, so the three sums can be compared without a
        // tolerance.
        Assert.Equal((0.75f, 0.75f, 0.75f), (app.aggregatedAdRevenue.Facebook, app.aggregatedAdRevenue.TikTok, app.aggregatedAdRevenue.Snapchat));
        Assert.Equal(0.75, app.ltv.Value, 9);
    }

    [Fact]
    public void The_banner_is_created_again_when_shown_after_it_was_destroyed()
    {
        Start();
        _banner.DestroyBanner();
        Assert.False(_banner.IsBannerCreated);
        _sdk.Calls.Clear();

        _banner.ShowBanner();
        _banner.SetBannerBackgroundColor(Color.Black);
        // Showing a destroyed banner creates it first, and the colour goes to the new banner. The
        // calls were cleared after the destroy, so the creation from Start is not counted here.
        Assert.Equal(["CreateBanner BottomCenter", "ShowBanner", "BannerColor"], _sdk.Calls);
        Assert.True(_banner.IsBannerShown);
    }
}

/// <summary>The bid adapters between the bidding network and the mediation providers, and how the ad feature chooses them.</summary>
public sealed class BidAdapterTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    /// <summary>
    /// Plays the same part as in the mediation tests: it tells Dispose whether the random service
    /// belongs to this test.
    /// </summary>
    private readonly bool _hadRandom = RandomService.HasApp;
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly ScriptedMediationSdk _sdk = new();
    private readonly ScriptedBidSdk _bids = new();

    public BidAdapterTests()
    {
        if (!_hadRandom) RandomService.App = new RandomService(7);
    }

    public void Dispose()
    {
        if (!_hadRandom) RandomService.StaticReload();
        _world.Dispose();
    }

    public static TheoryData<string> Formats => new() { "interstitial", "rewarded" };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Loads_before_the_first_bid_answers_only_warn_and_after_a_successful_bid_each_load_reaches_the_network_twice(string format)
    {
        // The pattern covers both adapter classes, as the format decides which of them writes the
        // warning.
        using var log = new global::Kestrow.Tests.UserData.LogCapture("*MaxAmazon*");
        Action load;
        string call;
        if (format == "interstitial")
        {
            var provider = new MaxInterstitialProvider("unit", _contexts.app, MainThreadDispatcher.ForCurrentThread(), new MaxAmazonVideoInterstitialAdapter("slot", _bids, _sdk), _sdk, new TweenManager());
            (load, call) = (provider.LoadInterstitial, "LoadInterstitial");
        }
        else
        {
            var provider = new MaxRewardedAdProvider("unit", _contexts.app, MainThreadDispatcher.ForCurrentThread(), new MaxAmazonRewardedAdapter("slot", _bids, _sdk), _sdk, new TweenManager());
            (load, call) = (provider.LoadRewardedAd, "LoadRewardedAd");
        }

        load();
        load();
        // The provider asks the network itself on each load. The adapter opens a bid on the first
        // load, and on the second it only warns because that bid is still unanswered.
        Assert.Equal(2, _sdk.CountOf(call));
        Assert.Equal(["video 320x480 slot"], _bids.Requests.Select(r => r.Description));
        Assert.Single(log.Lines, l => l.StartsWith("Warn|Amazon Ads: Tried to load", StringComparison.Ordinal));

        _bids.Requests[0].Succeed();
        // The answer makes the adapter pass the bid on as an extra and load by itself, which takes
        // the count from 2 to 3.
        Assert.Equal(3, _sdk.CountOf(call));
        Assert.Contains(_sdk.Calls, c => c.EndsWith("amazon_ad_response", StringComparison.Ordinal));
        load();
        // With a bid in hand the adapter and the provider each send a load, so the count goes from
        // 3 to 5 and no new bid is opened.
        Assert.Equal(5, _sdk.CountOf(call));
        Assert.Single(_bids.Requests);
    }

    [Fact]
    public void A_failed_video_bid_hands_its_error_over_and_the_next_load_bids_again()
    {
        var adapter = new MaxAmazonVideoInterstitialAdapter("slot", _bids, _sdk);
        adapter.LoadVideoInterstitialAd("unit");
        _bids.Requests[0].Fail();
        // The error must be handed over before the load, so that the load it belongs to can use
        // it. The adapter is called directly here, which is why there is one load and not two.
        Assert.Equal(["Extra Interstitial amazon_ad_error", "LoadInterstitial"], _sdk.Calls);
        adapter.LoadVideoInterstitialAd("unit");
        // A failed bid does not count as an answer to keep, unlike a successful one, so a second
        // request is opened.
        Assert.Equal(2, _bids.Requests.Count);
    }

    [Fact]
    public void Each_banner_creation_bids_once_stopping_the_open_bid_and_either_answer_creates_the_banner_again()
    {
        var support = new MaxProviderSupport(_sdk, _contexts.app, MainThreadDispatcher.ForCurrentThread(), new TweenManager());
        var banner = new MaxBannerAdProvider("unit", support, BannerPosition.Top, new MaxAmazonBannerAdapter("slot", (320, 50), _bids, _sdk));
        banner.InitializeBannerAds();
        var firstFunnel = banner.LastBannerFunnel;
        // Destroying and showing the banner forces a second creation while the first bid is still
        // open. That bid must be stopped, or its late answer could create the banner once more.
        banner.DestroyBanner();
        banner.ShowBanner();
        Assert.Equal(["banner 320x50 slot", "banner 320x50 slot"], _bids.Requests.Select(r => r.Description));
        Assert.True(_bids.Requests[0].Destroyed);

        _bids.Requests[1].Fail();
        // One creation from the initialization, one from the show and one from the failed bid. The
        // funnel has changed along the way.
        Assert.Equal(3, _sdk.CountOf("CreateBanner TopCenter"));
        Assert.NotEqual(firstFunnel, banner.LastBannerFunnel);
    }

    [Fact]
    public void In_the_engine_editor_the_debug_provider_serves_the_ads_and_no_network_is_asked_even_with_mediation_and_bidding_on()
    {
        var dispatcher = MainThreadDispatcher.ForCurrentThread();
        var tweens = new TweenManager();
        // The first flag stands for the editor and the second for Android. Android has a bidding
        // account below, so only the editor flag keeps the network out.
        _contexts.app.ReplaceCurrentPlatformData(new CurrentPlatformData(true, true, false));
        _contexts.app.ReplaceMainThreadDispatcher(dispatcher);
        _contexts.app.ReplaceTotalRewardedVideos(0);
        _contexts.config.SetKestrowConfig(System.Text.Json.JsonSerializer.Deserialize<ScriptableKestrowConfig>("{}")!);
        // System.Text.Json skips fields unless IncludeFields is set, and by default it ignores
        // names it can't match. A renamed config member would therefore leave bidding off without
        // any error.
        _contexts.config.SetAmazonConfig(System.Text.Json.JsonSerializer.Deserialize<ScriptableAmazonConfig>(
            System.Text.Json.JsonSerializer.Serialize(new { _isAmazonAdsEnabled = true, _androidConfiguration = new { AppID = "app" } }),
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!);
        new InitAdsSystem(_contexts, new global::Kestrow.Monetization.Ads.Debug.Model.AdsSettings { Provider = "mediation" }, _sdk, _bids, tweens).Initialize();

        var heard = new List<string>();
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("level", "get_life"), r => heard.Add("reward " + r), () => heard.Add("failed"));
        // The debug provider's answer depends on time passing, so 1.2 seconds are played by hand
        // in two steps. The dispatcher then delivers what may have been queued.
        tweens.Update(0.6f, 0.6f);
        tweens.Update(0.6f, 0.6f);
        dispatcher.Run();

        Assert.Equal(["reward True"], heard);
        Assert.Empty(_sdk.Calls);
        Assert.Empty(_bids.Calls);
    }

    [Theory]
    [InlineData(false, true, false, "none")]
    [InlineData(true, false, false, "empty")]
    [InlineData(true, true, false, "adapters")]
    public void The_ad_feature_gives_the_providers_bid_adapters_only_when_bidding_is_on_and_the_platform_has_an_account(bool enabled, bool android,
        bool ios, string expected)
    {
        _contexts.config.SetAmazonConfig(System.Text.Json.JsonSerializer.Deserialize<ScriptableAmazonConfig>(
            System.Text.Json.JsonSerializer.Serialize(new { _isAmazonAdsEnabled = enabled, _androidConfiguration = new { AppID = "app" } }),
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!);
        // Only Android has an app id. With bidding off the result is null; with bidding on but
        // neither platform set it is an object without adapters; on Android all four are filled.
        var adapters = new InitAdsSystem(_contexts).CreateCustomAdapterInstances(new CurrentPlatformData(false, android, ios), _bids, _sdk);

        var found = adapters switch
        {
            null => "none",
            { MaxAdsAdapter: null, BannerAdsProvider: null, VideoInterstitialAdAdapter: null, RewardedAdAdapter: null } => "empty",
            { MaxAdsAdapter: not null, BannerAdsProvider: not null, VideoInterstitialAdAdapter: not null, RewardedAdAdapter: not null } => "adapters",
            _ => "partial",
        };
        Assert.Equal(expected, found);
        // Does nothing for the first two cases, where the object or its adapter is null. With
        // adapters it must start the bid SDK with the app id before naming the mediation network.
        adapters?.MaxAdsAdapter?.Initialize();
        if (expected == "adapters") Assert.Equal(["Initialize app", "Network max"], _bids.Calls);
    }
}
