/*
 * Connects the mediation providers to a ScriptedMediationSdk, which records the calls it gets and
 * lets a test raise the network's events by hand. xUnit creates a new instance of the class for
 * each test, so calls, context and providers start fresh. Most tests call Start, raise events, and
 * then check the recorded calls, the callbacks or the app context. Reload delays pass only when a
 * test steps the tween manager, and events from another thread wait for the dispatcher.
 */
using Ostrane.Features.Max;
using Ostrane.Features.Max.Sdk;
using Platform.Core;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Ads;

/// <summary>The mediation providers over a scripted network: start-up, consent, the reload back-off, the reward decision and the revenue.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class MediationTests : IDisposable
{
    private const string InterstitialUnit = "inter-unit";
    private const string RewardedUnit = "rewarded-unit";

    /// <summary>
    /// Field initialisers run before the constructor body, so this records whether a random service
    /// existed before the test. Only one installed here is reset in Dispose; one that was already
    /// there is left for the tests that share it.
    /// </summary>
    private readonly bool _hadRandom = RandomService.HasApp;
    private readonly global::Contexts _contexts = new();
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
        // The three providers share this support object, and the network gets the same provider
        // instances the tests hold, so an event raised on the SDK shows up in the fields checked
        // later.
        var support = new MaxProviderSupport(_sdk, _contexts.app, _dispatcher, _tweens);
        _banner = new MaxBannerAdProvider("banner-unit", support, BannerPosition.Bottom, null);
        _interstitial = new MaxInterstitialProvider(InterstitialUnit, support, null);
        _rewarded = new MaxRewardedAdProvider(RewardedUnit, support, null);
        _network = new MaxAdProvider("sdk-key", _contexts.app, _banner, _interstitial, _rewarded, null, _sdk);
    }

    public void Dispose()
    {
        if (!_hadRandom) RandomService.StaticReload();
    }

    /// <summary>
    /// Brings the network to the state most tests begin from. SetConsent starts the initialisation,
    /// the scripted report completes it within the call, and PreloadAds then asks for the first
    /// ads. The order matters: without the report the task would stay pending.
    /// </summary>
    private void Start(bool consent = true)
    {
        var started = _network.SetConsent(consent);
        _sdk.ReportInitialized();
        Assert.True(started.IsCompletedSuccessfully);
        _network.PreloadAds();
    }

    /// <summary>
    /// Each row gives the consent, whether the CCPA applies, and the privacy calls expected.
    /// Do-not-sell appears only in the CCPA rows and is the opposite of consent: refusing gives
    /// True, agreeing gives False.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Consent True")]
    [InlineData(false, false, "Consent False")]
    [InlineData(false, true, "Consent False,DoNotSell True")]
    [InlineData(true, true, "Consent True,DoNotSell False")]
    public void Start_up_hands_the_key_and_consent_over_and_tells_do_not_sell_only_in_ccpa_regions(bool consent, bool ccpa, string flags)
    {
        _contexts.app.isUserAffectedByCcpa = ccpa;
        var started = _network.SetConsent(consent);
        // The key and the initialisation call go out at once, but the task waits for the network's
        // report; privacy flags and banner must not be sent before it.
        Assert.False(started.IsCompleted);
        Assert.Equal(["SdkKey sdk-key", "InitializeSdk"], _sdk.Calls);

        _sdk.Calls.Clear();
        _sdk.ReportInitialized();
        Assert.True(started.IsCompletedSuccessfully);
        // The flags column is split at the comma into separate calls. The third row expects
        // AgeRestricted False, Consent False, DoNotSell True, CreateBanner BottomCenter, in that
        // order.
        Assert.Equal(["AgeRestricted False", .. flags.Split(','), "CreateBanner BottomCenter"], _sdk.Calls);
    }

    [Fact]
    public void With_ads_disabled_the_network_starts_without_a_banner_and_preloads_only_a_rewarded_video()
    {
        // Set before Start, because whether to create the banner and what to preload is decided
        // during it.
        _contexts.app.areAdsDisabled = true;
        Start();
        Assert.DoesNotContain(_sdk.Calls, c => c.StartsWith("CreateBanner", StringComparison.Ordinal));
        Assert.Equal(0, _sdk.CountOf("LoadInterstitial"));
        Assert.Equal(1, _sdk.CountOf("LoadRewardedAd"));
    }

    [Fact]
    public async Task A_network_that_never_reports_ready_lets_start_up_go_on_after_the_time_out_and_ads_stay_off_for_the_session()
    {
        var adapter = new AdsContextsAdapter(_contexts, () => { });
        // The service is built over the same network with a limit of 100 milliseconds, and the SDK
        // is never told to report, so start-up can end only through that limit.
        var service = new AdService(_contexts, _network, new BannerAdsService(adapter, _banner),
            new InterstitialVideoAdsService(adapter, _interstitial, new AdsConsentService(_contexts, () => TrackingAuthorizationStatus.Authorized), new AdsUiActions(_contexts, _tweens), TimeService.Instance),
            new RewardedVideoAdsService(adapter, _rewarded, new AdsConsentService(_contexts, () => TrackingAuthorizationStatus.Authorized), new AdsUiActions(_contexts, _tweens), TimeService.Instance),
            TimeSpan.FromMilliseconds(100), _ => false);

        var startUp = service.SetConsent(GdprStatus.OptIn);
        // The five seconds are a guard for the test itself: WaitAsync throws if start-up still
        // hangs by then, instead of blocking the run.
        await startUp.WaitAsync(TimeSpan.FromSeconds(5));

        // Clearing the calls limits the last check to what happens after the time-out. The late
        // report and the preload must then cause no SDK call at all.
        _sdk.Calls.Clear();
        _sdk.ReportInitialized();
        _network.PreloadAds();
        Assert.False(_network.IsStarted);
        Assert.Empty(_sdk.Calls);
    }

    public static TheoryData<string> Formats => new() { "interstitial", "rewarded" };

    /// <summary>
    /// Runs the same back-off check for both full-screen formats. The expected delay doubles from 4
    /// seconds to 8 and 16; the next doubling would give 32 and is held at 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void Failed_loads_retry_after_4_8_16_30_30_seconds_and_a_loaded_ad_starts_the_back_off_again(string format)
    {
        Start();
        var (events, unit, load) = format == "interstitial"
            ? (_sdk.Interstitial, InterstitialUnit, "LoadInterstitial")
            : (_sdk.Rewarded, RewardedUnit, "LoadRewardedAd");

        // Raises one failed load and steps the tweens a second at a time until a new load request
        // is counted, returning how many steps that took. If none comes within 60 steps it returns
        // -1, which matches no expected delay, so the test fails instead of looping forever.
        int SecondsUntilReload()
        {
            var loads = _sdk.CountOf(load);
            events.RaiseLoadFailed(unit, ScriptedMediationSdk.NoFill);
            for (var second = 1; second <= 60; second++)
            {
                _tweens.Update(1f, 1f);
                if (_sdk.CountOf(load) > loads) return second;
            }
            return -1;
        }

        Assert.Equal([4, 8, 16, 30, 30], Enumerable.Range(0, 5).Select(_ => SecondsUntilReload()));
        events.RaiseLoaded(unit, ScriptedMediationSdk.Info(unit));
        // The load reported just before resets the delay, so this failure waits 4 seconds again
        // rather than 30.
        Assert.Equal(4, SecondsUntilReload());
    }

    [Fact]
    public void A_closed_interstitial_reports_success_once_and_loads_the_next_with_a_new_funnel()
    {
        Start();
        _sdk.Ready.Add(InterstitialUnit);
        var outcomes = new List<bool>();
        // Read after Start, so it belongs to the preloaded ad; the load that follows the close
        // must bring a different one.
        var firstFunnel = _interstitial.LastFunnel;
        _interstitial.ShowInterstitial(new AdCallParameters("level", "level_complete"), outcomes.Add);
        Assert.Equal(new AdCallParameters("level", "level_complete"), _interstitial.LastParameters);

        _sdk.Interstitial.RaiseHidden(InterstitialUnit, ScriptedMediationSdk.Info(InterstitialUnit));
        // The close is raised twice on purpose. The callback is used up by the first, so only one
        // outcome is heard, but each close requests a load: one from the preload plus two makes
        // the three counted below.
        _sdk.Interstitial.RaiseHidden(InterstitialUnit, ScriptedMediationSdk.Info(InterstitialUnit));
        Assert.Equal([true], outcomes);
        Assert.Equal(3, _sdk.CountOf("LoadInterstitial"));
        Assert.NotEqual(firstFunnel, _interstitial.LastFunnel);
        Assert.Equal(MaxProviderSupport.FunnelLength, _interstitial.LastFunnel.Length);

        // With no ad ready the call reports false straight away, and the last parameters stay
        // those of the ad that was really shown.
        _sdk.Ready.Clear();
        _interstitial.ShowInterstitial(new AdCallParameters("level", "level_fail"), outcomes.Add);
        Assert.Equal([true, false], outcomes);
        Assert.Equal(new AdCallParameters("level", "level_complete"), _interstitial.LastParameters);
    }

    /// <summary>
    /// Each row lists the events in the order they are raised. The close decides the outcome: a
    /// reward before it gives True, none gives False, and a reward arriving afterwards neither
    /// changes the answer nor adds a second one. An ad that cannot be displayed reports failure
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("reward,hidden", "reward True")]
    [InlineData("hidden", "reward False")]
    [InlineData("hidden,reward", "reward False")]
    [InlineData("display failed", "failed")]
    [InlineData("not loaded", "failed")]
    public void A_rewarded_video_reports_exactly_one_outcome_the_reward_only_when_it_came_before_the_close(string events, string outcome)
    {
        Start();
        _sdk.Ready.Add(RewardedUnit);
        var info = ScriptedMediationSdk.Info(RewardedUnit);
        _sdk.Rewarded.RaiseLoaded(RewardedUnit, info);
        Assert.True(_contexts.app.isRewardedVideoAvailable);
        // The loaded event has already marked a video as available, so this row covers an ad that
        // is gone by the time it is to be shown.
        if (events == "not loaded") _sdk.Ready.Clear();

        var heard = new List<string>();
        _rewarded.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), r => heard.Add("reward " + r), () => heard.Add("failed"));
        foreach (var e in events.Split(','))
        {
            // The "not loaded" row matches no case here and raises nothing, because its failure
            // comes from the show call itself.
            switch (e)
            {
                case "reward": _sdk.Rewarded.RaiseReceivedReward(RewardedUnit, new MediationReward("coins", 1), info); break;
                case "hidden": _sdk.Rewarded.RaiseHidden(RewardedUnit, info); break;
                case "display failed": _sdk.Rewarded.RaiseDisplayFailed(RewardedUnit, ScriptedMediationSdk.NoFill, info); break;
            }
        }
        Assert.Equal([outcome], heard);
        // A closed video asks for the next one at once, and none is available until it loaded.
        if (events.Contains("hidden")) Assert.False(_contexts.app.isRewardedVideoAvailable);
    }

    [Fact]
    public void Events_raised_on_a_network_thread_are_handled_on_the_main_thread_in_the_order_they_were_raised()
    {
        Start();
        _sdk.Ready.Add(RewardedUnit);
        var info = ScriptedMediationSdk.Info(RewardedUnit);
        var heard = new List<(string, int)>();
        // The thread identifier is recorded with the outcome to prove where the callback ran, not
        // just that it ran.
        _rewarded.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), r => heard.Add(("reward " + r, Environment.CurrentManagedThreadId)), null);

        var network = new Thread(() =>
        {
            _sdk.Rewarded.RaiseReceivedReward(RewardedUnit, new MediationReward("coins", 1), info);
            _sdk.Rewarded.RaiseHidden(RewardedUnit, info);
        });
        network.Start();
        // Join makes sure both events have been raised before the check. The list is still empty
        // then, so they were queued and not handled on the raising thread.
        network.Join();
        Assert.Empty(heard);

        // Handles the queued events on the test's own thread. A close handled before the reward
        // would give "reward False", so the single "reward True" also proves the order.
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
        // Each channel receives the full revenue rather than a share: 0.25 from the interstitial
        // plus 0.5 from the banner is 0.75 in all three. These values are exact in binary, so the
        // floats can be compared without a tolerance.
        Assert.Equal((0.75f, 0.75f, 0.75f), (app.aggregatedAdRevenue.Facebook, app.aggregatedAdRevenue.TikTok, app.aggregatedAdRevenue.Snapchat));
        Assert.Equal(0.75, app.ltv.Value, 9);
    }

    [Fact]
    public void The_banner_is_created_again_when_shown_after_it_was_destroyed()
    {
        Start();
        _banner.DestroyBanner();
        Assert.False(_banner.IsBannerCreated);
        // Drops the calls made during start-up and destruction, so the CreateBanner expected below
        // can only come from ShowBanner, which has to create the banner before showing it.
        _sdk.Calls.Clear();

        _banner.ShowBanner();
        _banner.SetBannerBackgroundColor(Color.Black);
        Assert.Equal(["CreateBanner BottomCenter", "ShowBanner", "BannerColor"], _sdk.Calls);
        Assert.True(_banner.IsBannerShown);
    }
}
