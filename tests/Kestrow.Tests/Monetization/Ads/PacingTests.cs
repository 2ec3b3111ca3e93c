/*
 * Checks when a paced interstitial is shown, skipped or refused, against a scripted world whose
 * provider, clock and app state the test sets by hand. A table of configurations and step strings
 * drives one theory; separate tests cover the skip log, blockers, forced requests and the cases
 * with nothing to show. Outcomes are read from the request's callback and from the app's skip and
 * total counters. The app is initialised before the first request, because the ad-free seconds
 * count from that moment. Paced requests mostly go through one helper that expects its answer
 * inside the call, so the provider must complete interstitials by itself wherever one should show.
 */
using System.Globalization;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Services.Model;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Monetization.Ads;

public sealed class PacingTests
{
    private static readonly AdCallParameters Level = new("level", "level_complete");

    /// <summary>
    /// Each step is "seconds:action" with the seconds counted from the app's initialisation: "show" must show an
    /// interstitial, "skipN" must be skipped with N skips counted before it, "reward" and "noreward" watch a
    /// rewarded video to its end or close it without the reward.
    /// </summary>
    public static TheoryData<string, AdsConfig, string> Cases => new()
    {
        { "no skips allowed: every request shows", new(AdFreeSeconds: 60, AdFreeSkips: 0), "1:show 2:show 3:show" },
        { "no ad-free time: time never holds back", new(AdFreeSeconds: 0, AdFreeSkips: 3), "0:show 0:show" },
        { "two skips ten seconds apart, then the third shows", new(AdFreeSeconds: 60, AdFreeSkips: 2), "10:skip0 20:skip1 30:show 40:skip0" },
        { "the ad-free seconds run out", new(AdFreeSeconds: 60, AdFreeSkips: 5), "59:skip0 60:show" },
        { "first launch: 120 first ad-free seconds, 30 between", new(AdFreeSeconds: 30, AdFreeSkips: 5, FirstAdFreeSeconds: 120, FirstSession: true), "100:skip0 119:skip1 121:show" },
        { "first launch with fewer first ad-free seconds than between", new(AdFreeSeconds: 30, AdFreeSkips: 5, FirstAdFreeSeconds: 20, FirstSession: true), "29:skip0 30:show" },
        { "a later launch ignores the first ad-free seconds", new(AdFreeSeconds: 30, AdFreeSkips: 5, FirstAdFreeSeconds: 120), "30:show" },
        { "a clock set back: only the skips release", new(AdFreeSeconds: 30, AdFreeSkips: 2), "-100:skip0 -100:skip1 -100:show" },
        { "a rewarded video restarts the pacing", new(AdFreeSeconds: 60, AdFreeSkips: 5), "61:reward 100:skip0 121:show" },
        { "a rewarded video closed without the reward changes nothing", new(AdFreeSeconds: 60, AdFreeSkips: 2), "10:skip0 20:noreward 30:skip1 31:show" },
        { "reset mode: a request within the remaining 20 s is skipped, the next shows", new(AdFreeSeconds: 60, AdFreeSkips: 3, ResetMode: true, RemainingAdTimer: 20, RemainingAdSkips: 1), "0:reward 10:skip2 11:show" },
        { "reset mode: a request once the remaining 20 s are over shows", new(AdFreeSeconds: 60, AdFreeSkips: 3, ResetMode: true, RemainingAdTimer: 20, RemainingAdSkips: 1), "0:reward 20:show" },
        // More remaining skips than the pacing allows count from below zero, so all of them are skipped.
        { "reset mode: more remaining skips than allowed are all skipped", new(AdFreeSeconds: 60, AdFreeSkips: 1, ResetMode: true, RemainingAdTimer: 50, RemainingAdSkips: 3), "0:reward 1:skip-2 2:skip-1 3:skip0 4:show" },
    };

    /// <summary>
    /// With 60 seconds and 2 skips, "10:skip0 20:skip1 30:show 40:skip0" runs like this: two skips
    /// bring the count to 2, so the third request shows at 30 although the time is not up. That
    /// show zeroes the count and restarts the time, so 40 is skipped again. In reset mode a reward
    /// starts the count at the allowed minus the remaining skips: 3 - 1 = 2 gives "skip2", and 1 -
    /// 3 = -2 gives "skip-2".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Interstitials_follow_the_ad_free_seconds_and_skips(string name, AdsConfig config, string steps)
    {
        using var world = new AdsWorld(config);
        // The helper demands an answer before the call returns, so a shown interstitial has to
        // finish at once.
        world.Provider.AutoCompleteInterstitials = true;
        // The clock stands at zero before the app initialises, which makes the step times equal
        // the seconds since then. The limit itself counts as over: with 60 ad-free seconds, 59 is
        // skipped and 60 shows.
        world.Clock.At(0);
        world.InitializeApp();
        var shows = 0;

        foreach (var step in steps.Split(' '))
        {
            // The cut is at the first colon, so "-100:skip1" gives the time -100 and the action
            // "skip1". Times are absolute, not added to the step before, and may run backwards.
            var (at, action) = (double.Parse(step[..step.IndexOf(':')], CultureInfo.InvariantCulture), step[(step.IndexOf(':') + 1)..]);
            world.Clock.At(at);
            var where = $"{name}, step {step}";
            switch (action)
            {
                case "reward" or "noreward":
                    // Null means no answer yet, and it equals neither true nor false, so a
                    // callback that never ran fails both actions.
                    bool? rewarded = null;
                    world.Service.ShowRewardedVideo(Level, r => rewarded = r, null);
                    world.Provider.CloseRewardedVideo(action == "reward", fromOtherThread: false);
                    Assert.True(rewarded == (action == "reward"), where);
                    break;
                case "show":
                    Assert.True(Request(world), where);
                    shows++;
                    // A shown interstitial must set the skips back to zero, whatever the count was
                    // before.
                    Assert.Equal(0, world.App.skippedInterstitial.Value);
                    break;
                default:
                    // Whatever is not a show or a reward is read as "skipN", and N may be
                    // negative. The count is compared before and after the request, so a skip must
                    // add exactly one.
                    var before = int.Parse(action["skip".Length..], CultureInfo.InvariantCulture);
                    Assert.True(before == world.App.skippedInterstitial.Value, where);
                    Assert.False(Request(world), where);
                    Assert.True(before + 1 == world.App.skippedInterstitial.Value, where);
                    break;
            }
        }

        // Rewarded videos are left out of the expected number, so they must not raise the
        // interstitial total.
        Assert.Equal(shows, world.App.totalInterstitials.Value);
    }

    [Fact]
    public void A_skip_logs_the_count_before_it()
    {
        using var world = new AdsWorld(new AdsConfig(AdFreeSeconds: 60, AdFreeSkips: 2));
        world.InitializeApp();
        // The capture opens only after the initialisation, because the assertion compares the
        // whole list of lines.
        using var log = new LogCapture(nameof(InterstitialVideoAdsService));

        Request(world);
        Request(world);

        Assert.Equal(["Debug|ShowInterstitial - skip 0", "Debug|ShowInterstitial - skip 1"], log.Lines);
    }

    [Fact]
    public void Blockers_hold_interstitials_back_until_the_last_is_released_and_their_requests_count_as_skips()
    {
        using var world = new AdsWorld(new AdsConfig(AdFreeSeconds: 60, AdFreeSkips: 2));
        world.Provider.AutoCompleteInterstitials = true;
        world.InitializeApp();
        object a = new(), b = new();

        // Releasing an object that never blocked must change nothing, and must not cancel out the
        // Block that follows.
        world.Service.Unblock(a);
        Assert.False(world.App.areAdsBlocked);

        world.Service.Block(a);
        world.Service.Block(b);
        // The second Block by the same object needs no second Unblock: after one release of b and
        // one of a, nothing is blocked. Blockers therefore count per object, not per call.
        world.Service.Block(b);
        world.Service.Unblock(b);
        Assert.True(world.App.areAdsBlocked);

        // Far beyond the ad-free time, yet held back, and counted.
        world.Clock.At(1000);
        Assert.False(Request(world));
        Assert.False(Request(world));
        Assert.Equal(2, world.App.skippedInterstitial.Value);

        world.Service.Unblock(a);
        Assert.False(world.App.areAdsBlocked);

        // The skips reached AdFreeSkips, so the next request shows although the ad-free time has just restarted.
        Assert.True(Request(world));
        // The show at 1000 zeroed the skips and restarted the 60 seconds, so one second later the
        // request is held back.
        world.Clock.At(1001);
        Assert.False(Request(world));

        // A caller that cleared the pacing (the largest skip count) and met a blocker keeps the count at its top.
        world.App.ReplaceSkippedInterstitial(int.MaxValue);
        world.Service.Block(a);
        Assert.False(Request(world));
        // Adding one to the largest int would wrap round to a negative count, and pacing would
        // start holding back again.
        Assert.Equal(int.MaxValue, world.App.skippedInterstitial.Value);
    }

    [Fact]
    public void A_forced_interstitial_ignores_pacing_and_blocking_and_keeps_the_skips()
    {
        using var world = new AdsWorld(new AdsConfig(AdFreeSeconds: 60, AdFreeSkips: 5));
        world.Provider.AutoCompleteInterstitials = true;
        world.InitializeApp();
        // Two skips out of 5 allowed, with no time passed: pacing alone would still hold back the
        // next request, and the block below adds a second reason.
        Request(world);
        Request(world);
        world.Service.Block(this);

        AdInterstitialResult? result = null;
        world.Service.ForceShowInterstitial(Level, r => result = r);

        Assert.True(result?.Success);
        Assert.Equal(2, world.App.skippedInterstitial.Value);
        Assert.Equal(1, world.App.totalInterstitials.Value);

        world.Service.Unblock(this);
        // This count is above AdFreeSkips, so the paced request shows without waiting for the
        // time. Unlike the forced one, it zeroes the skips.
        world.App.ReplaceSkippedInterstitial(int.MaxValue);
        Assert.True(Request(world));
        Assert.Equal(0, world.App.skippedInterstitial.Value);
    }

    [Theory]
    [InlineData("ads disabled")]
    [InlineData("no interstitial loaded")]
    public void Nothing_to_show_answers_false_inside_the_call_and_counts_nothing(string why)
    {
        // With both limits at zero pacing never holds back, so a false answer can only come from
        // the disabled ads or the missing interstitial.
        using var world = new AdsWorld(new AdsConfig(AdFreeSeconds: 0, AdFreeSkips: 0));
        world.InitializeApp();
        if (why == "ads disabled") world.App.areAdsDisabled = true;
        else world.Provider.IsInterstitialReady = false;

        // The callback is optional: both requests must also get through without one.
        world.Service.ShowInterstitial(Level, null);
        world.Service.ForceShowInterstitial(Level, null);
        var results = new List<bool>();
        world.Service.ShowInterstitial(Level, r => results.Add(r.Success));
        world.Service.ForceShowInterstitial(Level, r => results.Add(r.Success));

        // The list is read straight after the calls, so each request must have answered exactly
        // once before it returned.
        Assert.Equal([false, false], results);
        Assert.Empty(world.Provider.Shown);
        Assert.Equal(0, world.App.skippedInterstitial.Value);
        Assert.False(world.App.isShowingAd);
    }

    /// <summary>A paced request; true when it showed an interstitial.</summary>
    private static bool Request(AdsWorld world)
    {
        AdInterstitialResult? result = null;
        world.Service.ShowInterstitial(Level, r => result = r);
        // Fails here if the request was not answered inside the call, rather than treating a
        // missing answer as a skip.
        Assert.NotNull(result);
        return result.Value.Success;
    }
}
