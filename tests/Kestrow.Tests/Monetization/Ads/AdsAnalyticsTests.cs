/*
 * Drives the ad tracking methods directly and reads what arrives in the shared in-memory analytics
 * log, including event order, parameter order and values. The constructor sets a controllable
 * clock and an AdsState object as the source of pacing limits and totals, then gives consent.
 * Tests change that state or the clock, call one or two Track methods and inspect Records. The
 * log, the time provider and the context adapter are static, so construction and Dispose have to
 * set and reset them around each test.
 */
using Kestrow.App;
using Kestrow.Core.Time;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The ad events as the analytics stand-ins receive them, in one ordered log across Firebase, Facebook and Adjust.</summary>
public sealed class AdsAnalyticsTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private static readonly AdCallParameters Level = new("level", "level_complete", "boss");
    private readonly TestClock _clock = new();
    private readonly AdsState _state = new();
    private readonly Tracking _tracking;

    /// <summary>
    /// StaticReload has to come before the adapter is assigned, because a second assignment throws.
    /// Clearing the log first keeps records of earlier tests out of the ordered comparisons.
    /// </summary>
    public AdsAnalyticsTests()
    {
        TimeService.UseProvider(_clock);
        AnalyticsLog.Shared.ClearMemory();
        AdsTrackingExtension.StaticReload();
        AdsTrackingExtension.AdsTrackingContextAdapter = _state;
        _tracking = new Tracking(new global::Kestrow.Contexts(), new global::Kestrow.Tests.Analytics.TestServiceConfig(), new FirebaseAnalyticsProxy());
        _tracking.SetGdprConsent(true);
    }

    /// <summary>
    /// Releases the static adapter and the test clock before the isolated world is disposed, so
    /// that a later test can assign its own.
    /// </summary>
    public void Dispose()
    {
        AdsTrackingExtension.StaticReload();
        TimeService.UseProvider(null);
        _world.Dispose();
    }

    private static IReadOnlyList<AnalyticsRecord> Records => AnalyticsLog.Shared.Records;

    /// <summary>
    /// Single makes this a check too: it throws when the event is missing and also when it was sent
    /// twice.
    /// </summary>
    private static AnalyticsRecord Event(string name) => Records.Single(r => r.Name == name);

    /// <summary>
    /// The ordinal is the stored total plus one. A total of 9 makes the 10th show and adds the
    /// level event, 24 makes the 25th and adds the achievement event, and 10 makes the 11th, which
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { "facebook fb_mobile_level_achieved", "facebook AdImpression", "firebase set_user_property", "firebase ad_show" })]
    [InlineData(10, new[] { "facebook AdImpression", "firebase set_user_property", "firebase ad_show" })]
    [InlineData(24, new[] { "facebook fb_mobile_achievement_unlocked", "facebook AdImpression", "firebase set_user_property", "firebase ad_show" })]
    public void An_interstitial_show_at_a_milestone_ordinal_sends_the_milestone_first(int storedTotal, string[] expected)
    {
        _state.TotalInterstitials = storedTotal;

        _tracking.TrackInterstitialShow(Level, "f-1", "DE", "net", "unit-7");

        Assert.Equal(expected, Records.Select(r => r.Sink + " " + r.Name));
        // The user property carries the new total as text, so a stored 9 is reported as "10".
        Assert.Equal((storedTotal + 1).ToString(), Records.Single(r => r.Name == "set_user_property").Get("value"));
        // The keys are compared as a sequence, so adding, removing or reordering a parameter fails
        // the test.
        Assert.Equal(
            ["ad_type", "feature", "ad_location", "ad_funnel", "country", "network", "adUnitId", "ad_free_seconds", "ad_free_skips", "trigger", "version", "event_index"],
            Event("ad_show").Parameters.Select(p => p.Key));
        Assert.Equal(["ad_type", "fb_content_type", "fb_description", "ad_funnel", "country", "network", "adUnitId"], Event("AdImpression").Parameters.Select(p => p.Key));
        Assert.Equal("level_complete", Event("AdImpression").Get("fb_content_type"));
    }

    /// <summary>
    /// Remaining seconds are the limit minus the time since the last interstitial, and remaining
    /// skips are the limit minus those used; neither goes below zero. Row one: 60 - 100 gives 0 and
    /// 0 - 0 gives 0, so both limits are named. Row four: 40 seconds and 2 skips are left, so the
    /// trigger is empty. Row five: the last interstitial lies 10 seconds ahead of the clock, so 60
    /// + 10 gives 70, while 5 - 9 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 0, 0, 0f, 0L, "seconds + skips")]
    [InlineData(100, 60, 3, 1, 0f, 2L, "seconds")]
    [InlineData(20, 60, 2, 2, 40f, 0L, "skips")]
    [InlineData(20, 60, 2, 0, 40f, 2L, "")]
    [InlineData(-10, 60, 5, 9, 70f, 0L, "skips")]
    public void The_pacing_parameters_are_the_remaining_seconds_and_skips_and_the_limit_that_ran_out(
        double secondsSinceLast, float adFreeSeconds, int adFreeSkips, int skipped, float seconds, long skips, string trigger)
    {
        _state.LastInterstitial = TestClock.Start;
        _clock.At(secondsSinceLast);
        _state.AdFreeSeconds = adFreeSeconds;
        _state.AdFreeSkips = adFreeSkips;
        _state.Skipped = skipped;

        _tracking.TrackRewardedVideoShow(Level, "f-1");

        var show = Event("ad_show");
        Assert.Equal((double)seconds, show.Get("ad_free_seconds"));
        Assert.Equal(skips, show.Get("ad_free_skips"));
        Assert.Equal(trigger, show.Get("trigger"));
    }

    /// <summary>
    /// 2.125 has an exact binary form and is a true tie between 2.12 and 2.13; rounding to even
    /// picks 2.12, where rounding away from zero would give 2.13.
    /// </summary>
    [Theory]
    [InlineData(3.14159, 3.14)]
    [InlineData(2.125, 2.12)]
    public void Ad_seconds_are_rounded_to_two_decimals_halves_to_even(double after, double expected)
    {
        // The ad is said to have started at TestClock.Start, so the clock's offset is exactly the
        // time the ad has been running.
        _clock.At(after);

        _tracking.TrackInterstitialClick(Level, "f-1", TestClock.Start, "net");

        Assert.Equal(expected, Event("ad_clicked").Get("ad_seconds"));
        Assert.Equal(TestClock.Start.ToEpochUnixTimestamp(), Event("ad_clicked").Get("ad_start_ts"));
        Assert.Equal(0.1f, Event("AdClick").Get("value_to_sum"));
    }

    [Fact]
    public void Display_failures_carry_their_version_and_the_network_code_as_text()
    {
        _tracking.TrackInterstitialFail(Level, "DisplayFailed", "no fill", -3, "timeout", "f-1", TestClock.Start);
        _tracking.TrackRewardedVideoFail(Level, "DisplayFailed", "no fill", 17, "busy", "f-2", TestClock.Start);

        var fails = Records.Where(r => r.Name == "ad_fail").ToList();
        // The interstitial failure has version 2 and the rewarded video failure version 1, in the
        // order of the two calls above.
        Assert.Equal([2L, 1L], fails.Select(f => f.Get("version")));
        Assert.Equal(["-3", "17"], fails.Select(f => f.Get("ad_network_error_code")));
        Assert.Equal(
            ["ad_type", "ad_funnel", "ad_fail_reason", "ad_fail_message", "ad_network_error_code", "ad_network_error_message", "feature", "ad_start_ts", "ad_seconds", "ad_location", "version", "event_index"],
            fails[0].Parameters.Select(p => p.Key));
    }

    [Fact]
    public void A_revenue_is_reported_twice_with_the_full_set_then_as_an_impression()
    {
        _tracking.TrackRewardedVideoRevenue(Level, "f-1", 0.0125, "DE", "net", "unit-7", "creative-9", TestClock.Start);

        Assert.Equal(["ad_revenue_paid", "ad_impression"], Records.Select(r => r.Name));
        // The order was checked just above, so index 1 is the ad_impression record and index 0 the
        // ad_revenue_paid record.
        var impression = Records[1];
        Assert.Equal(["ad_format", "ad_platform", "currency", "ad_source", "ad_unit_name", "value", "version", "event_index"], impression.Parameters.Select(p => p.Key));
        Assert.Equal(["rewarded", "applovin", "USD", "net", "unit-7"], impression.Parameters.Take(5).Select(p => p.Value));
        Assert.Equal(0.0125, impression.Get("value"));
        // "boss" is the third argument of Level; the full event passes it on as details, while the
        // impression has no such parameter.
        Assert.Equal("boss", Records[0].Get("details"));
    }

    [Fact]
    public void The_aggregated_facebook_revenue_goes_to_two_app_events_and_one_attribution_event()
    {
        Adjust.start(new AdjustConfig("app", AdjustEnvironment.Sandbox, false));

        // The values all differ so that a swapped argument shows up in the callback list: 1.5 is
        // the total, made of 1 from ads and 0.5 from purchases, followed by the three thresholds
        // and event number 4.
        _tracking.TrackAggregatedRevenueFacebook(1.5f, 1f, 0.5f, 0.3f, 1.2f, 0.8f, 4, "percentile");

        Assert.Equal(["facebook fb_mobile_purchase", "facebook top_d7_inters_threshold", "adjust token-fb"], Records.Select(r => r.Sink + " " + r.Name));
        // Both Facebook events carry the total revenue and the currency and nothing else.
        Assert.All(Records.Take(2), r => Assert.Equal([1.5f, "USD"], r.Parameters.Select(p => p.Value)));
        var callback = (List<KeyValuePair<string, object?>>)Records[2].Get("callback")!;
        Assert.Equal(
            ["currency=USD", "revenue=1.5", "ad_revenue=1", "iap_revenue=0.5", "perc_initial_threshold=0.3", "threshold_initial=1.2", "threshold_repeat=0.8", "event_number=4", "threshold_source=percentile"],
            callback.Select(p => p.Key + "=" + p.Value));
        // The partner list gets only currency and revenue; the split and the thresholds stay in
        // the callback list.
        var partner = (List<KeyValuePair<string, object?>>)Records[2].Get("partner")!;
        Assert.Equal(["currency=USD", "revenue=1.5"], partner.Select(p => p.Key + "=" + p.Value));
    }

    [Fact]
    public void The_context_adapter_is_set_once()
    {
        // The constructor has already assigned _state, so even a different object is refused, and
        // the check after it shows that the first adapter stays in place.
        var error = Assert.Throws<InvalidOperationException>(() => AdsTrackingExtension.AdsTrackingContextAdapter = new AdsState());

        Assert.Equal("Ads Context Adapter has already been set.", error.Message);
        Assert.Same(_state, AdsTrackingExtension.AdsTrackingContextAdapter);
    }

    /// <summary>
    /// Answers the tracking code's questions from settable properties. With the defaults, 60
    /// seconds and 2 skips remain at TestClock.Start, so a test sets only the values it is about.
    /// </summary>
    private sealed class AdsState : IAdsTrackingContextAdapter
    {
        public float AdFreeSeconds { get; set; } = 60;

        public int AdFreeSkips { get; set; } = 2;

        public int Skipped { get; set; }

        public DateTime LastInterstitial { get; set; } = TestClock.Start;

        public int TotalInterstitials { get; set; }

        public IAdsServiceConfig GetAdsServiceConfig() => new Tokens();

        public float GetAdFreeSeconds() => AdFreeSeconds;

        public DateTime GetLastInterstitial() => LastInterstitial;

        public int GetAdFreeSkips() => AdFreeSkips;

        public int GetSkippedInterstitials() => Skipped;

        public int GetTotalInterstitials() => TotalInterstitials;

        public string GetThemeId() => "";

        public int GetTotalRewardedVideos() => 0;
    }

    /// <summary>
    /// The three tokens differ, so an event sent with another channel's token would be visible in
    /// the log.
    /// </summary>
    private sealed class Tokens : IAdsServiceConfig
    {
        public string AdjustAggregatedRevenueFacebook => "token-fb";

        public string AdjustAggregatedRevenueTikTok => "token-tt";

        public string AdjustAggregatedRevenueSnapchat => "token-sc";
    }
}
