/*
 * Checks how the ad service passes an ad network's answer back to its caller. The service tests
 * build an AdsWorld, start the app and call a show method; where an ad is shown, the scripted
 * provider then closes or fails it. An answer from another thread waits in the world's dispatcher
 * until Run is called, so callbacks and counters are checked after that call. The last test
 * instead sends an action to an adapter over new, empty contexts.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Tests.Harness;
namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The network answers from its own thread; callers hear the outcome on the main thread, once, with the counters updated.</summary>
public sealed class MainThreadCallbackTests
{
    private static readonly AdCallParameters GetLife = new("challenge", "get_life");

    [Theory]
    [InlineData("rewarded")]
    [InlineData("declined")]
    [InlineData("failed")]
    public void A_rewarded_video_outcome_reaches_the_caller_on_the_main_thread(string outcome)
    {
        using var world = new AdsWorld(new AdsConfig(FirstSession: true));
        world.InitializeApp();
        var mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<string>();
        var callbackThreads = new List<int>();

        // A finished video calls the first callback, with true for a reward and false for a
        // declined one; a failure calls the second. Both write to the same list, so a double or
        // mixed report would show up.
        world.Service.ShowRewardedVideo(GetLife,
            rewarded => { heard.Add("reward " + rewarded); callbackThreads.Add(Environment.CurrentManagedThreadId); },
            () => { heard.Add("failed"); callbackThreads.Add(Environment.CurrentManagedThreadId); });
        Assert.True(world.App.isShowingAd);
        Assert.True(world.App.isAsyncLoading);

        if (outcome == "failed") world.Provider.FailRewardedVideo(fromOtherThread: true);
        else world.Provider.CloseRewardedVideo(outcome == "rewarded", fromOtherThread: true);
        // The provider has already answered here. An entry in the list would mean the callback ran
        // on the provider's thread instead of waiting as the one pending action.
        Assert.Empty(heard);
        Assert.Equal(1, world.Dispatcher.PendingCount);

        world.Dispatcher.Run();

        Assert.Equal([outcome switch { "rewarded" => "reward True", "declined" => "reward False", _ => "failed" }], heard);
        Assert.Equal([mainThread], callbackThreads);
        // A declined video counts nothing, but it is not a failure either, so it opens no popup.
        var rewarded = outcome == "rewarded" ? 1 : 0;
        Assert.Equal(rewarded, world.App.totalRewardedVideos.Value);
        Assert.Equal(rewarded, world.App.totalRewardedVideosFirstSession.Value);
        Assert.Equal(outcome == "rewarded", world.App.hasRewardedVideo);
        Assert.Equal(outcome == "failed" ? 1 : 0, world.NoVideoPopups);
        Assert.False(world.App.isAsyncLoading);
        Assert.True(world.App.showingAdEntity.isDestroyed);
    }

    /// <summary>The all-time count starts at 5 and the first session's at 0, so the two ways of counting differ.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 6)]
    public void A_first_session_reward_adds_one_to_its_count_and_in_reset_mode_copies_the_all_time_count(bool resetMode, int firstSession)
    {
        using var world = new AdsWorld(new AdsConfig(FirstSession: true, ResetMode: resetMode));
        world.App.ReplaceTotalRewardedVideos(5);
        world.InitializeApp();

        world.Service.ShowRewardedVideo(GetLife, null, null);
        world.Provider.CloseRewardedVideo(true, fromOtherThread: false);

        // The all-time count goes from 5 to 6 in both modes. The first session's count goes from 0
        // to 1, or in reset mode takes over the 6.
        Assert.Equal((6, firstSession), (world.App.totalRewardedVideos.Value, world.App.totalRewardedVideosFirstSession.Value));
    }

    [Theory]
    [InlineData("rewarded videos disabled")]
    [InlineData("no video loaded")]
    public void Without_a_video_the_answer_comes_inside_the_call(string why)
    {
        using var world = new AdsWorld();
        world.InitializeApp();
        if (why == "rewarded videos disabled") world.App.areRewardedVideosDisabled = true;
        else world.Provider.IsRewardedVideoReady = false;
        var heard = new List<string>();

        world.Service.ShowRewardedVideo(GetLife, rewarded => heard.Add("reward " + rewarded), () => heard.Add("failed"));

        // Disabled videos grant the reward without showing anything, while a missing video fails
        // and opens the popup. Neither touches the count, and no dispatcher run is needed.
        Assert.Equal([why == "rewarded videos disabled" ? "reward True" : "failed"], heard);
        Assert.Equal(why == "no video loaded" ? 1 : 0, world.NoVideoPopups);
        Assert.Equal(0, world.App.totalRewardedVideos.Value);
        Assert.Empty(world.Provider.Shown);
        Assert.False(world.App.isShowingAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interstitial_outcome_reaches_the_caller_on_the_main_thread_and_only_a_shown_one_counts(bool shown)
    {
        using var world = new AdsWorld(new AdsConfig(AdFreeSeconds: 60, AdFreeSkips: 0, FirstSession: true));
        world.Clock.At(0);
        world.InitializeApp();
        world.App.ReplaceSkippedInterstitial(3);
        // 500 seconds is well past the 60 ad-free seconds, so the call gets through to the
        // provider.
        world.Clock.At(500);
        var results = new List<(bool Success, int Thread)>();

        world.Service.ShowInterstitial(new AdCallParameters("level", "level_fail"), r => results.Add((r.Success, Environment.CurrentManagedThreadId)));
        world.Provider.CloseInterstitial(shown, fromOtherThread: true);
        Assert.Empty(results);

        world.Dispatcher.Run();

        Assert.Equal([(shown, Environment.CurrentManagedThreadId)], results);
        Assert.Equal(shown ? 1 : 0, world.App.totalInterstitials.Value);
        Assert.Equal(shown ? 1 : 0, world.App.totalInterstitialsFirstSession.Value);
        Assert.Equal(shown ? 0 : 3, world.App.skippedInterstitial.Value);
        // A shown ad moves the time to second 500 and clears the 3 skips. A failed one keeps both
        // the skips and the time from start-up at second 0.
        Assert.Equal(TestClock.Start.AddSeconds(shown ? 500 : 0), world.App.lastInterstitial.Value);
        Assert.False(world.App.isAsyncLoading);
    }

    [Fact]
    public void A_callback_after_the_app_was_torn_down_is_dropped_instead_of_thrown_on_the_network_thread()
    {
        // These contexts hold no dispatcher, so the action has nowhere to go: the call must
        // neither throw nor run it on the spot.
        var adapter = new AdsContextsAdapter(new global::Kestrow.Contexts());
        var ran = false;

        adapter.DispatchToMainThread(() => ran = true);

        Assert.False(ran);
    }
}
