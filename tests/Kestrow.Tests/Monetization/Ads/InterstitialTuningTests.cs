/*
 * Runs the features that set interstitial pacing or report on interstitials and player value, with
 * a fixed clock and in-memory preferences. A test sets game and app state, calls Launch to build
 * and initialise the systems under test, then changes state and calls Frame so they react. Pacing
 * is read from the app config, which the tuning systems overwrite; reports are read from the
 * shared analytics log. Calling Launch again imitates a restart: the preferences carry over, but
 * so do the contexts, so state a real restart would lose has to be reset by the test.
 */
using System.Text.Json;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Challenges.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Systems;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Platform.Preferences;
using Varnix;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>What tunes and reports the interstitials: session-based pacing, the dynamic pacing, the engaged-user flag and the campaigns.</summary>
public sealed class InterstitialTuningTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();
    private readonly TestClock _clock = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    /// <summary>
    /// Replaced by each Launch; Frame runs just the latest feature.
    /// </summary>
    private Feature _systems = new();

    /// <summary>
    /// The preferences and the clock are installed before a test creates systems that read them.
    /// The app config starts with a pacing of 45 seconds and 4 skips, so a test can tell an
    /// untouched pair from a tuned one. The interstitial tiers lie at 20, 40 and 80.
    /// </summary>
    public InterstitialTuningTests()
    {
        GamePreferences.Use(_store);
        TimeService.UseProvider(_clock);
        AnalyticsLog.Shared.ClearMemory();
        Tracking.Instance = new Tracking(_contexts, new global::Kestrow.Tests.Analytics.TestServiceConfig(), new FirebaseAnalyticsProxy());
        Tracking.Instance.SetGdprConsent(true);
        App.ReplaceTotalInterstitials(0);
        SetAppConfig(new { _adFreeSeconds = 45, _adFreeSkips = 4, _top30PercentInterstitial = 20, _top20PercentInterstitial = 40, _top10PercentInterstitial = 80,
            _topPercentLtv = 1f, _topPercentDaysMin = 2, _topPercentDaysMax = 5 });
        _contexts.config.SetKestrowConfig(Json<ScriptableKestrowConfig>(new
        {
            _dynamicInterstitialConfigStartLevel = 10, _dynamicInterstitialConfigAdFreeSkips = 7, _dynamicInterstitialConfigAdFreeSeconds = 120,
            _engagementChallengeCount = 3,
        }));
    }

    /// <summary>
    /// The clock and tracking are static, so they are put back for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        Tracking.StaticReload();
        TimeService.UseProvider(null);
        _world.Dispose();
    }

    private AppContext App => _contexts.app;

    private IAppConfig AppConfig => _contexts.config.app;

    private (int Seconds, int Skips) Pacing => (AppConfig.AdFreeSeconds, AppConfig.AdFreeSkips);

    /// <summary>
    /// Keeps the firebase records alone, because a tier may also be recorded for the attribution
    /// sink and would then appear twice.
    /// </summary>
    private IEnumerable<string> Events => AnalyticsLog.Shared.Records.Where(r => r.Sink == "firebase").Select(r => r.Name);

    /// <summary>
    /// Replaces the whole config: fields not named in the argument fall back to their defaults, not
    /// to the values set in the constructor.
    /// </summary>
    private void SetAppConfig(object fields) => _contexts.config.ReplaceAppConfig(Json<ScriptableAppConfig>(fields));

    /// <summary>
    /// Includes one Execute after Initialize, so a test can check the state of the first frame
    /// straight away.
    /// </summary>
    private void Launch(params ISystem[] systems)
    {
        _systems = new Feature();
        foreach (var system in systems) _systems.Add(system);
        _systems.CommitChanges();
        _systems.Initialize();
        _systems.Execute();
    }

    private void Frame() => _systems.Execute();

    /// <summary>
    /// Uses a threshold of 3 sessions, 60 seconds and 2 skips below it, 30 seconds and 0 skips from
    /// it on, and a timeout of 1800 seconds. An earlier config is removed first, so one test can
    /// launch the feature twice.
    /// </summary>
    private void SessionTuning(bool dailyReset = false)
    {
        if (_contexts.config.hasSessionBasedIntersConfig) _contexts.config.RemoveSessionBasedIntersConfig();
        _contexts.config.SetSessionBasedIntersConfig(Json<ScriptableSessionBasedIntersConfig>(new
        {
            _enabled = true, _sessionTimeoutSeconds = 1800, _dailyReset = dailyReset, _sessionThreshold = 3,
            _belowThresholdAdFreeSeconds = 60, _belowThresholdAdFreeSkips = 2, _aboveThresholdAdFreeSeconds = 30, _aboveThresholdAdFreeSkips = 0,
        }));
        Launch(new SessionBasedIntersFeature(_contexts));
    }

    /// <summary>
    /// The pause and the return each get a frame of their own, so the systems see both changes. The
    /// clock moves in between, which makes the given seconds time spent in the background.
    /// </summary>
    private void Background(double seconds)
    {
        App.isAppPaused = true;
        Frame();
        _clock.UtcNow = _clock.UtcNow.AddSeconds(seconds);
        App.isAppPaused = false;
        Frame();
    }

    /// <summary>
    /// The recorded total of 1 makes this session 1. Two absences of 1801 seconds lead to sessions
    /// 2 and 3, and 3 already gets the upper pair, so the threshold itself is included.
    /// </summary>
    [Fact]
    public void Sessions_below_the_threshold_get_the_lower_pair_and_from_it_on_the_upper_pair()
    {
        App.ReplaceTotalSessions(1);
        SessionTuning();
        Assert.Equal((1, (60, 2)), (App.sessionNumber.Value, Pacing));

        Background(1801);
        Assert.Equal((2, (60, 2)), (App.sessionNumber.Value, Pacing));
        Background(1801);
        Assert.Equal((3, (30, 0)), (App.sessionNumber.Value, Pacing));
        Assert.Equal(3, _store.GetInt(SessionNumberUserDataSystem.Key, 0));

        // The next launch continues one above the stored number.
        SessionTuning();
        Assert.Equal(4, App.sessionNumber.Value);
    }

    /// <summary>
    /// 1000 seconds in the foreground and 800 in the background make exactly 1800, which does not
    /// yet end the session.
    /// </summary>
    [Fact]
    public void A_return_1800_s_after_the_stretch_began_keeps_the_session_and_1801_s_starts_the_next()
    {
        SessionTuning();
        Assert.Equal(0, App.sessionNumber.Value);
        _clock.UtcNow = _clock.UtcNow.AddSeconds(1000);
        Background(800);
        Assert.Equal(0, App.sessionNumber.Value);

        // The stretch began at the last return: 1801 s from it, foreground and background together.
        _clock.UtcNow = _clock.UtcNow.AddSeconds(1801);
        // Spoils the pacing by hand. Sessions 0 and 1 share the lower pair, so the 60 read
        // afterwards proves that a new session writes the pair again.
        AppConfig.AdFreeSeconds = 5;
        Background(0);
        Assert.Equal((1, (60, 2)), (App.sessionNumber.Value, Pacing));
    }

    /// <summary>
    /// With nothing stored, counting starts at the recorded 12. The 5th of March and the 5th of
    /// April share a day number, so the first launch does not reset. The 6th differs from the 5th,
    /// so the second launch gives 1 instead of 13.
    /// </summary>
    [Fact]
    public void The_first_launch_counts_from_the_recorded_sessions_and_the_daily_reset_compares_the_day_of_the_month()
    {
        App.ReplaceTotalSessions(12);
        App.ReplaceLastSessionStart(new DateTime(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc));
        App.ReplaceSessionStart(new DateTime(2026, 4, 5, 10, 0, 0, DateTimeKind.Utc));
        SessionTuning(dailyReset: true);
        Assert.Equal(12, App.sessionNumber.Value);

        App.ReplaceSessionStart(new DateTime(2026, 4, 6, 10, 0, 0, DateTimeKind.Utc));
        SessionTuning(dailyReset: true);
        Assert.Equal((1, (60, 2)), (App.sessionNumber.Value, Pacing));
        Assert.Equal(1, _store.GetInt(SessionNumberUserDataSystem.Key, 0));
    }

    [Fact]
    public void The_dynamic_pacing_applies_once_the_start_level_is_reached_and_writes_only_when_its_state_flips()
    {
        using var log = new LogCapture(nameof(DynamicInterstitialConfigSystem));
        _contexts.game.ReplaceHighestLevel(8);
        Launch(new DynamicInterstitialConfigFeature(_contexts));
        Assert.Equal((45, 4), Pacing);
        Assert.Equal(["Info|Dynamic Interstitial Config active: False"], log.Lines);

        // The configured start level is 10, yet a highest level of 9 is enough, as with levels
        // counted from 0; 8 was still too low.
        _contexts.game.ReplaceHighestLevel(9);
        Frame();
        Assert.Equal((120, 7), Pacing);

        // Changed by hand while the dynamic pacing is active. Level 12 keeps it active, so nothing
        // is written: the 10 survives and no third log line appears.
        AppConfig.AdFreeSeconds = 10;
        _contexts.game.ReplaceHighestLevel(12);
        Frame();
        Assert.Equal((10, 7), Pacing);
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// Three completed challenges meet the configured count. At 2 hours after install they mark the
    /// player; at 25 hours the first day is over and the same three do nothing.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(25, false)]
    public void The_third_completed_challenge_within_the_first_day_marks_a_highly_engaged_player(int hoursAfterInstall, bool engaged)
    {
        App.ReplaceAppInstall(_clock.UtcNow);
        _clock.UtcNow = _clock.UtcNow.AddHours(hoursAfterInstall);
        _contexts.game.ReplaceLevelType("Normal");
        Launch(new HighlyEngagedUserFeature(_contexts));
        for (var i = 0; i < 3; i++)
        {
            var challenge = _contexts.game.CreateEntity();
            challenge.AddChallengeCosts(10);
            challenge.AddChallengeState(ChallengeState.Completed);
            Frame();
        }
        // Gives the flag set in the last pass a further frame to reach the preferences.
        Frame();
        Assert.Equal(engaged, _contexts.game.isHighlyEngagedUser);
        Assert.Equal(engaged ? 1 : 0, _store.GetInt("Kestrow.Highly.Engaged", 0));

        // A restart restores the flag whatever the time.
        _contexts.game.isHighlyEngagedUser = false;
        Launch(new HighlyEngagedUserFeature(_contexts));
        Assert.Equal(engaged, _contexts.game.isHighlyEngagedUser);
    }

    [Fact]
    public void A_flag_cleared_within_the_first_day_leaves_the_stored_mark_and_a_restart_sets_it_again()
    {
        App.ReplaceAppInstall(_clock.UtcNow);
        _contexts.game.ReplaceLevelType("Normal");
        Launch(new HighlyEngagedUserFeature(_contexts));
        // ToList creates the three entities now and once. A lazy sequence would create none before
        // the frame and new ones whenever it was read.
        var challenges = Enumerable.Range(0, 3).Select(_ => Challenge(ChallengeState.Completed)).ToList();
        Frame();
        Frame();
        Assert.Equal(1, _store.GetInt("Kestrow.Highly.Engaged", 0));

        // Leaves two completed challenges out of the three needed, which clears the flag in the
        // context. The stored 1 is not taken back, so the next launch raises the flag again.
        challenges[0].ReplaceChallengeState(ChallengeState.Failed);
        Frame();
        Frame();
        Assert.False(_contexts.game.isHighlyEngagedUser);
        Assert.Equal(1, _store.GetInt("Kestrow.Highly.Engaged", 0));

        Launch(new HighlyEngagedUserFeature(_contexts));
        Assert.True(_contexts.game.isHighlyEngagedUser);
    }

    /// <summary>
    /// An Available challenge is not completed, but 0 completed already meets a count of 0. The
    /// change is therefore enough to mark the player, unless no level type is held.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_a_count_of_zero_the_first_challenge_change_marks_the_player_only_while_a_level_type_is_held(bool levelType, bool engaged)
    {
        _contexts.config.ReplaceKestrowConfig(Json<ScriptableKestrowConfig>(new { _engagementChallengeCount = 0 }));
        App.ReplaceAppInstall(_clock.UtcNow);
        if (levelType) _contexts.game.ReplaceLevelType("Normal");
        Launch(new HighlyEngagedUserFeature(_contexts));
        Challenge(ChallengeState.Available);
        Frame();
        Assert.Equal(engaged, _contexts.game.isHighlyEngagedUser);
    }

    /// <summary>
    /// Creates a challenge already in the given state. The systems react to it at the next Frame,
    /// not inside this call.
    /// </summary>
    private GameEntity Challenge(ChallengeState state)
    {
        var challenge = _contexts.game.CreateEntity();
        challenge.AddChallengeCosts(10);
        challenge.AddChallengeState(state);
        return challenge;
    }

    /// <summary>
    /// 19 is below the first tier at 20 and sends nothing; 21 must not send it again. With the
    /// tiers lowered to 5, 6 and 7, a total of 50 climbs the two remaining ones in a single frame,
    /// and the first is not repeated.
    /// </summary>
    [Fact]
    public void The_twentieth_interstitial_reaches_the_top_30_tier_once_and_a_lowered_threshold_climbs_every_tier_in_order()
    {
        Launch(new CpeCampaignFeature(_contexts));
        Assert.Equal(InterstitialTier.Affected, App.interstitialTier.Value);
        App.ReplaceTotalInterstitials(19);
        Frame();
        Assert.Empty(Events);

        App.ReplaceTotalInterstitials(20);
        Frame();
        App.ReplaceTotalInterstitials(21);
        Frame();
        Assert.Equal(["top30perc_interstitial"], Events);
        Assert.Equal((int)InterstitialTier.Top30PercentInterstitial, _store.GetInt(InterstitialTierUserDataSystem.Key, 0));

        SetAppConfig(new { _top30PercentInterstitial = 5, _top20PercentInterstitial = 6, _top10PercentInterstitial = 7 });
        App.ReplaceTotalInterstitials(50);
        Frame();
        Assert.Equal(["top30perc_interstitial", "top20perc_interstitial", "top10perc_interstitial"], Events);
    }

    /// <summary>
    /// A total of 80 meets the tiers at 20, 40 and 80 in one frame. For a tier with a token the
    /// attribution record comes before the analytics one; the empty middle token leaves just the
    /// analytics event.
    /// </summary>
    [Fact]
    public void Each_tier_goes_to_attribution_under_its_own_token_and_an_empty_token_sends_only_the_analytics_event()
    {
        _world.WithContexts(_contexts);
        _contexts.config.ReplaceServiceConfig(ConfigProxy<IServiceConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IServiceConfig.AdjustTop30PercentInterstitial)] = "token-30",
            [nameof(IServiceConfig.AdjustTop20PercentInterstitial)] = "",
            [nameof(IServiceConfig.AdjustTop10PercentInterstitial)] = "token-10",
        }));
        Adjust.start(new AdjustConfig("app", AdjustEnvironment.Sandbox, false));
        Launch(new CpeCampaignFeature(_contexts));

        App.ReplaceTotalInterstitials(80);
        Frame();
        Assert.Equal(
            ["adjust token-30", "firebase top30perc_interstitial", "firebase top20perc_interstitial", "adjust token-10", "firebase top10perc_interstitial"],
            AnalyticsLog.Shared.Records.Where(r => r.Sink is "adjust" or "firebase").Select(r => r.Sink + " " + r.Name));
    }

    /// <summary>
    /// Twelve completed levels with no stored tier give NotAffected, and a total of 100, past every
    /// threshold, then sends nothing. The second launch finds the stored tier: the log still holds
    /// the two lines of the first migration.
    /// </summary>
    [Fact]
    public void A_player_with_progress_before_the_tiers_existed_is_excluded_for_good()
    {
        using var log = new LogCapture(nameof(InterstitialTierMigrationSystem));
        _contexts.game.ReplaceCompletedLevels(12);
        Launch(new CpeCampaignFeature(_contexts));
        Assert.Equal(InterstitialTier.NotAffected, App.interstitialTier.Value);
        App.ReplaceTotalInterstitials(100);
        Frame();
        Assert.Empty(Events);

        Launch(new CpeCampaignFeature(_contexts));
        Assert.Equal(InterstitialTier.NotAffected, App.interstitialTier.Value);
        Assert.Equal(["Trace|### Set InterstitialTier - NotAffected", "Trace|### Skip InterstitialTier migration because already completed 12"], log.Lines);
    }

    /// <summary>
    /// The threshold is 1 and the window runs from day 2 to day 5 after install. On day 1 the value
    /// of 1.5 is high enough but too early. On day 2 the change to 1.6 sends the event, and 1.7
    /// does not repeat it because the event is remembered in the preferences.
    /// </summary>
    [Fact]
    public void The_lifetime_value_event_goes_out_once_within_the_configured_days_after_install()
    {
        App.ReplaceAppInstall(_clock.UtcNow);
        Launch(new CpeCampaignV2Feature(_contexts));
        _clock.UtcNow = _clock.UtcNow.AddDays(1);
        App.ReplaceLtv(1.5);
        Frame();
        Assert.Empty(Events);

        _clock.UtcNow = _clock.UtcNow.AddDays(1);
        App.ReplaceLtv(1.6);
        Frame();
        App.ReplaceLtv(1.7);
        Frame();
        Assert.Equal(["topuser_ltv_days"], Events);
        Assert.Equal(1, _store.GetInt(TopUserLtvUserDataSystem.Key, 0));
    }

    /// <summary>
    /// Fills a config through its serialized field names. The anonymous objects must therefore use
    /// those names exactly, as a misspelt one would be ignored without an error.
    /// </summary>
    private static T Json<T>(object fields) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(fields))!;
}
