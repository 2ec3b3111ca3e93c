/*
 * Plays the debug ad network through the real ad service built by AdsWorld, with time moved by
 * hand. World builds the screen, the provider and the services for one mode. A test then requests
 * an ad, advances the tweens past its one-second run or presses the close button, and checks
 * callbacks, revenue and overlay. Failures reported from another thread also need the dispatcher
 * to run before they are heard.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Services.Privacy;
namespace Kestrow.Tests.Monetization.Ads;

public sealed class DebugAdProviderTests
{
    private static readonly AdCallParameters Skip = new("level", "level_fail_skip");

    /// <summary>
    /// Zero ad-free seconds and skips keep the pacing from holding back an interstitial. The caller
    /// owns the returned world and has to dispose it.
    /// </summary>
    private static AdsWorld World(DebugAdMode mode, out DebugAdScreen screen)
    {
        // A lambda cannot capture an out parameter, so the screen is kept in a local for the
        // provider factory, which runs inside the AdsWorld constructor.
        var created = DebugAdScreen.Create(null);
        screen = created;
        var world = new AdsWorld(new AdsConfig(AdFreeSeconds: 0, AdFreeSkips: 0),
            w => new DebugAdProvider(w.Contexts, new AdsSettings { DebugProviderMode = mode.ToString() }, w.Tweens, created));
        world.InitializeApp();
        return world;
    }

    /// <summary>
    /// Moves scaled and unscaled time together, so it does not matter which of the two a timer
    /// follows.
    /// </summary>
    private static void Advance(AdsWorld world, float seconds) => world.Tweens.Update(seconds, seconds);

    /// <summary>
    /// An interstitial adds 0.01 and a rewarded video 0.1 to the three channel sums and to the
    /// lifetime value. The sums are compared exactly, so the expected values repeat the same float
    /// additions; writing 0.01 instead of 0.01f would change the rounding.
    /// </summary>
    [Fact]
    public void Each_ad_plays_for_a_second_on_screen_and_adds_its_revenue_to_every_channel_and_the_lifetime_value()
    {
        using var world = World(DebugAdMode.Ok, out var screen);
        world.App.ReplaceAggregatedAdRevenue(1f, 2f, 3f);
        world.App.ReplaceLtv(0.5);

        AdInterstitialResult? shown = null;
        world.Service.ShowInterstitial(Skip, r => shown = r);
        Assert.True(screen.IsShowingAd);
        Assert.Equal("1", screen.CountdownText);
        Advance(world, 0.9f);
        Assert.Null(shown);

        // 0.9 + 0.2 = 1.1 seconds passes the one-second run, so the ad ends and answers in this
        // update.
        Advance(world, 0.2f);
        Assert.True(shown?.Success);
        Assert.False(screen.IsShowingAd);
        Assert.Equal((1f + 0.01f, 2f + 0.01f, 3f + 0.01f), Revenue(world));
        Assert.Equal(0.5 + 0.01f, world.App.ltv.Value);

        bool? rewarded = null;
        world.Service.ShowRewardedVideo(Skip, r => rewarded = r, null);
        Assert.False(world.App.isRewardedVideoAvailable);
        Advance(world, 1.1f);
        Assert.True(rewarded);
        Assert.Equal((1f + 0.01f + 0.1f, 2f + 0.01f + 0.1f, 3f + 0.01f + 0.1f), Revenue(world));
        Assert.Equal(0.5 + 0.01f + 0.1f, world.App.ltv.Value);

        // Still unavailable, yet ready: a second video plays.
        Advance(world, 1.5f);
        Assert.False(world.App.isRewardedVideoAvailable);
        // Availability returns with this step: it was still down after 1.5 further seconds and is
        // up after 2.
        Advance(world, 0.5f);
        Assert.True(world.App.isRewardedVideoAvailable);
    }

    /// <summary>
    /// Decline plays to the end, so it books its 0.1 without granting the reward and asks for no
    /// popup. Fail and NotReady book nothing, report failure and ask for the popup once. The
    /// overlay must be down again in all of them.
    /// </summary>
    [Theory]
    [InlineData(DebugAdMode.Decline, "reward False", 0, 0.1f)]
    [InlineData(DebugAdMode.Fail, "failed", 1, 0f)]
    [InlineData(DebugAdMode.NotReady, "failed", 1, 0f)]
    public void The_other_modes_take_the_failure_paths_of_a_rewarded_video(DebugAdMode mode, string heard, int noVideoPopups, float revenue)
    {
        using var world = World(mode, out var screen);
        var outcome = new List<string>();

        world.Service.ShowRewardedVideo(Skip, r => outcome.Add("reward " + r), () => outcome.Add("failed"));
        Advance(world, 1.1f);
        // A failure comes from a network thread; it waits in the main-thread queue.
        if (mode == DebugAdMode.Fail) Assert.True(SpinWait.SpinUntil(() => world.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5)));
        world.Dispatcher.Run();

        Assert.Equal([heard], outcome);
        Assert.Equal(noVideoPopups, world.NoVideoPopups);
        Assert.Equal(revenue, world.App.hasAggregatedAdRevenue ? world.App.aggregatedAdRevenue.Facebook : 0f);
        Assert.False(screen.IsShowingAd);
        Assert.False(world.App.isAsyncLoading);
    }

    /// <summary>
    /// Fail still reports a rewarded video as available, because it fails only when the ad is
    /// shown. NotReady answers the interstitial request with failure inside the call, without any
    /// time passing.
    /// </summary>
    [Theory]
    [InlineData(DebugAdMode.Ok, true)]
    [InlineData(DebugAdMode.Decline, true)]
    [InlineData(DebugAdMode.Fail, false)]
    [InlineData(DebugAdMode.NotReady, false)]
    public void The_network_reports_ready_at_once_and_the_test_banner_shows_only_where_ads_display(DebugAdMode mode, bool banner)
    {
        using var world = World(mode, out var screen);
        world.App.isActiveGame = true;
        var results = new List<bool>();

        var consent = world.Service.SetConsent(GdprStatus.OptIn);
        world.Service.ShowBanner();
        if (mode == DebugAdMode.NotReady) world.Service.ShowInterstitial(Skip, r => results.Add(r.Success));

        Assert.True(consent.IsCompletedSuccessfully);
        Assert.Equal(banner, screen.IsShowingBanner);
        Assert.Equal(mode == DebugAdMode.NotReady ? [false] : [], results);
        Assert.Equal(mode != DebugAdMode.NotReady, world.App.isRewardedVideoAvailable);
    }

    /// <summary>
    /// A rewarded video closed after 0.5 seconds answers false, while an interstitial closed at
    /// once still counts as a success.
    /// </summary>
    [Fact]
    public void Closing_early_ends_the_ad_and_a_rewarded_video_closed_early_pays_no_reward()
    {
        using var world = World(DebugAdMode.Ok, out var screen);

        bool? rewarded = null;
        world.Service.ShowRewardedVideo(Skip, r => rewarded = r, null);
        Advance(world, 0.5f);
        screen.CloseButton.InvokeClick();
        Assert.False(rewarded);
        Assert.False(screen.IsShowingAd);

        AdInterstitialResult? shown = null;
        world.Service.ShowInterstitial(Skip, r => shown = r);
        screen.CloseButton.InvokeClick();
        Assert.True(shown?.Success);

        // The timers of the closed ads are gone: nothing is answered twice.
        Advance(world, 2f);
        // Just the interstitial counts here; a timer left running would have raised this to 2
        // during the two seconds.
        Assert.Equal(1, world.App.totalInterstitials.Value);
    }

    [Fact]
    public void The_banner_strip_shows_while_a_game_runs()
    {
        using var world = World(DebugAdMode.Ok, out var screen);
        world.App.isActiveGame = true;

        world.Service.ShowBanner();
        Assert.True(screen.IsShowingBanner);

        world.Service.DestroyBanner();
        Assert.False(screen.IsShowingBanner);
    }

    /// <summary>
    /// Returns Facebook, TikTok and Snapchat in the order the expected tuples use. Revenue must
    /// have been booked or set before.
    /// </summary>
    private static (float, float, float) Revenue(AdsWorld world)
    {
        var revenue = world.App.aggregatedAdRevenue;
        return (revenue.Facebook, revenue.TikTok, revenue.Snapchat);
    }
}
