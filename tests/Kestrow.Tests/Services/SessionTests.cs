/*
 * Drives session counting with a hand-moved clock, focus and background state, and compares the
 * app context with the stored preferences and the recorded analytics. Session changes are handled
 * while frames run, so a test changes the backend, runs a few frames and then asserts. The two
 * play-time tests skip the boot and execute TotalSessionLengthSystem directly on fresh contexts
 * with a fixed frame time, which makes the sums exact enough to check.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.Session;
using Kestrow.Tests.Harness;
using Platform.Preferences;

namespace Kestrow.Tests.Services;

/// <summary>Sessions over the booted app: starts, ends in whole seconds, counts and what persists between runs.</summary>
public sealed class SessionTests
{
    [Fact]
    public void A_fresh_installation_starts_its_first_session_once_services_and_user_data_are_up()
    {
        using var harness = AppHarness.Boot();
        harness.RunFrames(2);
        var app = harness.Contexts.app;

        Assert.True(app.isFirstSession);
        Assert.True(harness.Preferences.HasKey("Ostrane.Session.FirstSession"));
        // Zero ticks stand for "no session before"; a damaged stored text reads as the same value.
        Assert.Equal(new DateTime(0, DateTimeKind.Utc), app.lastSessionStart.Value);
        Assert.Equal(1, app.totalSessions.Value);
        // The default of -1 cannot be mistaken for a stored count, so a missing key fails clearly.
        Assert.Equal(1, harness.Preferences.GetInt("Ostrane.Session.TotalSessions", -1));
        var login = Assert.Single(Firebase("login"));
        Assert.Equal("icon_launch", login.Get("method"));
    }

    [Fact]
    public void A_session_of_59_9_seconds_ends_with_59_and_the_return_starts_the_next_one()
    {
        using var harness = AppHarness.Boot();
        harness.RunFrames(2);
        var app = harness.Contexts.app;
        var firstStart = app.sessionStart.Value;

        // Advances by what is missing to 59.9 s, because the boot and two frames have used some
        // time already. If the session began 0.5 s after the clock's start and the clock now shows
        // 2 s, 1.5 s have passed and the advance is 58.4 s.
        harness.Backend.Clock.Advance(59.9 - (harness.Host.Time.RealtimeSinceStartup - (firstStart - AppHarness.ClockStartUtc).TotalSeconds));
        harness.Backend.HasFocus = false;
        harness.RunFrames(3);

        var end = Assert.Single(Firebase("session_end"));
        // The fraction is cut off and not rounded, which would give 60.
        Assert.Equal(59L, end.Get("value"));
        // Ending a session leaves the count alone; it rises when the next one starts.
        Assert.Equal(1, app.totalSessions.Value);
        // Paused frames add no play time.
        var paused = app.totalSessionLength.Value;
        harness.RunFrames(10);
        Assert.Equal(paused, app.totalSessionLength.Value);

        harness.Backend.HasFocus = true;
        harness.RunFrames(2);

        Assert.Equal(2, app.totalSessions.Value);
        Assert.Equal(firstStart, app.lastSessionStart.Value);
        Assert.False(app.isFirstSession);
        // The preference already holds the start of the running session, while the component holds
        // the one before it. The next launch reads this text as its last session start.
        Assert.Equal(app.sessionStart.Value.Ticks.ToString(), harness.Preferences.GetString("Ostrane.Session.LastSession", ""));
    }

    [Theory]
    [InlineData("ad")]
    [InlineData("cross-promotion")]
    [InlineData("purchase")]
    public void Going_away_for_an_ad_a_cross_promotion_or_a_purchase_neither_ends_nor_starts_a_session(string reason)
    {
        using var harness = AppHarness.Boot();
        harness.RunFrames(2);
        var app = harness.Contexts.app;
        // The flag must be up before the app leaves, as it marks this absence as part of the
        // session.
        Set(app, reason, true);

        harness.Backend.IsInBackground = true;
        harness.RunFrames(2);
        harness.Backend.IsInBackground = false;
        harness.RunFrames(2);

        Assert.Empty(Firebase("session_end"));
        Assert.Equal(1, app.totalSessions.Value);
        Assert.True(app.isFirstSession);
    }

    [Fact]
    public void Two_runs_with_one_data_folder_store_two_sessions_and_the_second_is_no_first_session()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-sessions-").FullName;
        try
        {
            DateTime firstStart;
            float firstLength;
            // Disposed before the second boot, so that the second run finds what the first one
            // stored in the folder.
            using (var first = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data }))
            {
                first.RunFrames(120);
                firstStart = first.Contexts.app.sessionStart.Value;
                firstLength = first.Contexts.app.totalSessionLength.Value;
                Assert.True(first.Contexts.app.isFirstSession);
            }

            using var second = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data });
            second.RunFrames(10);
            var app = second.Contexts.app;

            Assert.False(app.isFirstSession);
            Assert.Equal(2, app.totalSessions.Value);
            Assert.Equal(firstStart, app.lastSessionStart.Value);
            // The second run adds its own frames to the stored total, so the total may exceed the
            // first run's but must not fall below it. The first session's length stays frozen at
            // its value.
            Assert.True(app.totalSessionLength.Value >= firstLength, $"{app.totalSessionLength.Value} < {firstLength}");
            Assert.Equal(firstLength, app.totalSessionLengthFirstSession.Value);
            // Reads the file afresh while the second run is still up, which proves the count
            // reached the disk and not just memory.
            var stored = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
            Assert.Equal(2, stored.GetInt("Ostrane.Session.TotalSessions", -1));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_last_session_text_is_logged_and_read_as_no_session_before()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("Ostrane.Session.LastSession", "yesterday");
        // Must be listening before the boot, since the stored text is read and reported during it.
        using var log = new UserData.LogCapture(nameof(LastSessionUserDataSystem));

        using var harness = AppHarness.Boot(preferences: preferences);

        Assert.Equal(new DateTime(0, DateTimeKind.Utc), harness.Contexts.app.lastSessionStart.Value);
        Assert.Equal(["Warn|Ostrane.Session.LastSession holds \"yesterday\", not a tick count; the last session start is unknown."], log.Lines);
    }

    /// <summary>
    /// Evaluated lazily over the shared log, so each assertion sees the records present at that
    /// moment.
    /// </summary>
    private static IEnumerable<AnalyticsRecord> Firebase(string name) =>
        AnalyticsLog.Shared.Records.Where(r => r.Sink == "firebase" && r.Name == name);

    /// <summary>
    /// Any reason other than the first two counts as a purchase.
    /// </summary>
    private static void Set(AppContext app, string reason, bool value)
    {
        switch (reason)
        {
            case "ad": app.isShowingAd = value; break;
            case "cross-promotion": app.isShowingCrossPromo = value; break;
            default: app.isPurchasing = value; break;
        }
    }

    // The total was a float sum of frame times: past 2^19 s (about 146 hours) a frame's time fell below half a
    // float step and the play time stopped growing; in the doubling before it grew almost twice too fast.
    [Theory]
    [InlineData(0f)]
    [InlineData(300_000f)]
    [InlineData(600_000f)]
    public void Play_time_grows_by_the_frames_time_however_long_it_already_is(float stored)
    {
        using var world = TestWorld.Isolate().WithClock(new TestClock { DeltaTime = 1 / 60f });
        var contexts = new global::Kestrow.Contexts();
        contexts.app.ReplaceTotalSessionLength(stored);
        var system = new TotalSessionLengthSystem(contexts);

        for (var frame = 0; frame < 600; frame++) system.Execute();

        // 600 frames of 1/60 s make 10 s. The tolerance covers float spacing: near 600,000
        // neighbouring values lie 0.0625 apart, so even a correctly kept total can miss the exact
        // sum slightly.
        Assert.Equal(stored + 600 / 60.0, contexts.app.totalSessionLength.Value, 0.07);
    }

    // A crash loses at most a second of play time: each whole second crossed replaces the value (which writes it to
    // its stores); the frames in between change it in place and write nothing.
    [Fact]
    public void Play_time_is_replaced_once_per_whole_second_played()
    {
        using var world = TestWorld.Isolate().WithClock(new TestClock { DeltaTime = 1 / 60f });
        var contexts = new global::Kestrow.Contexts();
        contexts.app.ReplaceTotalSessionLength(0.5f);
        var replaced = 0;
        // Subscribed after the starting value is set, so that this first replacement is not
        // counted.
        contexts.app.GetGroup(AppMatcher.TotalSessionLength).OnEntityUpdated += (_, _, _, _, _) => replaced++;
        var system = new TotalSessionLengthSystem(contexts);

        // 150 frames make 2.5 s and end at 3.0, so the third crossing falls on the last frame; one
        // frame fewer would give 2.
        for (var frame = 0; frame < 150; frame++) system.Execute();

        // 0.5 s + 2.5 s crosses 1, 2 and 3.
        Assert.Equal(3, replaced);
    }
}
