/*
 * Checks how the game turns the install date into a conversion value and how it asks a server for
 * a lifetime-value prediction. Tests of the value alone use bare contexts; the others boot the app
 * and go through PrivacyService or UpdateConversionValueSystem. For a request, a test first
 * applies the address pattern as a remote value, then sends and runs frames until the completion
 * or the tracked event appears. Requests to the local server also need AllowLoopbackHttp set
 * beforehand. Results are read from the completion callback, the server's request list and the
 * shared analytics log.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.Attribution;
using Kestrow.Services.Networking;
using Kestrow.Services.Privacy;
using Kestrow.Services.Session;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Services.Privacy;

/// <summary>The lifetime-value prediction with its retries and its consent flag, and the conversion value.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class LifetimeValueTests
{
    /// <summary>
    /// The fraction of a day is dropped before the modulo: 4.9 days count as 4, and 4 % 4 is 0,
    /// while 7.5 days count as 7, which gives 3.
    /// </summary>
    [Theory]
    [InlineData(4.0, 0)]
    [InlineData(4.9, 0)]
    [InlineData(5.0, 1)]
    [InlineData(7.5, 3)]
    public void The_first_conversion_value_is_the_whole_days_since_the_epoch_modulo_four(double days, int expected)
    {
        var contexts = new global::Kestrow.Contexts();
        contexts.app.ReplaceAppInstall(DateTime.UnixEpoch.AddDays(days));
        Assert.Equal(expected, new UpdateConversionValueSystem(contexts).GetConversionValueFromInstallDate());
    }

    /// <summary>
    /// Both boots share one preferences store, and the first app is disposed before the second
    /// starts, so the second start sees just what the first one saved.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_player_who_played_before_the_marker_existed_is_a_pre_permission_user_for_good(bool playedBefore, bool preAtt)
    {
        var preferences = new Platform.Preferences.InMemoryPreferences();
        // The old player is imitated by a stored first-session entry, while the marker under
        // PreAttUserDataSystem.Key is still absent.
        if (playedBefore) preferences.SetInt(SessionUserDataKeys.FirstSession, 0);
        using (var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US"), Preferences = preferences }))
            Assert.Equal(preAtt, app.Contexts.app.preAttUser.Value);

        // Decided once: the next start, no longer the first session, keeps it.
        using var again = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US"), Preferences = preferences });
        Assert.Equal(preAtt, again.Contexts.app.preAttUser.Value);
        // The default of -1 differs from both expected values, so a marker that was never written
        // fails the new-player case too instead of passing as 0.
        Assert.Equal(preAtt ? 1 : 0, preferences.GetInt(PreAttUserDataSystem.Key, -1));
    }

    /// <summary>
    /// 1 June 2040 is 25719 days after the epoch, so the expected value is 25719 % 4 = 3. In
    /// seconds that is 2222121600, above int.MaxValue (2147483647), so a 32-bit count would wrap to
    /// a negative number.
    /// </summary>
    [Fact]
    public void Dates_after_2038_count_in_64_bits()
    {
        var install = new DateTime(2040, 6, 1, 0, 0, 0, DateTimeKind.Utc);
        var contexts = new global::Kestrow.Contexts();
        contexts.app.ReplaceAppInstall(install);
        Assert.Equal((int)((install - DateTime.UnixEpoch).TotalDays % 4), new UpdateConversionValueSystem(contexts).GetConversionValueFromInstallDate());
        Assert.True(EpochSeconds.Of(install) > int.MaxValue);
    }

    [Fact]
    public void A_failing_prediction_is_tried_at_once_then_3_and_6_seconds_after_each_failure_and_completes_12_seconds_later()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        // Each refused attempt is expected to write one line to this logger, so the number of
        // captured lines serves as the number of attempts.
        using var log = new LogCapture(nameof(EndpointAddress));
        // Plain http is refused on the spot, so every attempt fails within its frame and the delays are the game's own.
        RemoteValues.ApplyToApp(app, ("App_LtvPredictionUrlPattern", "http://127.0.0.1:9/ltv/v${api_version}"));
        var attempts = new List<double>();
        double? completedAt = null;

        // All times are taken from the harness clock relative to this moment, so the measured
        // delays are game time and do not depend on the speed of the machine.
        var start = app.Backend.Clock.Now;
        PrivacyService.Instance!.SendLtvPredictionRequest(r => completedAt = app.Backend.Clock.Now - start);
        // The expected run is 3 + 6 + 12 = 21 seconds, about 1260 frames at 60 a second. The cap
        // of 2000 leaves room and still ends the loop if the completion never comes.
        for (var frame = 0; frame < 2000 && completedAt is null; frame++)
        {
            while (attempts.Count < log.Lines.Count) attempts.Add(app.Backend.Clock.Now - start);
            app.RunFrames(1);
        }

        Assert.Equal(3, attempts.Count);
        // New lines are stamped before the next frame runs, so an attempt made inside the send
        // call itself is recorded at 0.
        Assert.InRange(attempts[0], 0, 0.05);
        Assert.InRange(attempts[1] - attempts[0], 2.95, 3.05);
        Assert.InRange(attempts[2] - attempts[1], 5.95, 6.05);
        // The third failure is followed by a wait as well: the completion is held back 12 seconds,
        // with no fourth attempt at its end.
        Assert.InRange(completedAt!.Value - attempts[2], 11.95, 12.05);
    }

    [Fact]
    public void Each_attempt_posts_to_the_configured_address_and_the_last_failure_reaches_the_completion()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        // The server stamps requests with the app's clock, so the gaps between them can be
        // compared with the retry delays. Status 503 makes each attempt fail after it has really
        // arrived.
        using var server = new LoopbackServer(() => app.Backend.Clock.Now) { Status = 503 };
        PrivacyService.AllowLoopbackHttp = true;
        RemoteValues.ApplyToApp(app, ("App_LtvPredictionUrlPattern", server.Prefix + "ltv/v${api_version}"));
        EngineWebResponse? completed = null;

        PrivacyService.Instance!.SendLtvPredictionRequest(r => completed = r);
        app.RunPacedUntil(() => completed is not null, "the prediction's completion");

        var attempts = server.Requests.ToArray();
        Assert.Equal(3, attempts.Length);
        // The ${api_version} placeholder in the pattern is filled in before sending:
        // "ltv/v${api_version}" arrives as "/ltv/v1".
        Assert.All(attempts, r => Assert.Equal(("POST", "/ltv/v1"), (r.Method, r.Path)));
        Assert.StartsWith("application/json", attempts[0].Headers["Content-Type"]);
        // However slow the connection, a retry never starts before its delay. The clock adds up frame steps in
        // doubles, so a retry sent exactly 180 frames after the failure can read a hair under 3 s later.
        const double rounding = 1e-6;
        Assert.True(attempts[1].At - attempts[0].At >= 3 - rounding && attempts[2].At - attempts[1].At >= 6 - rounding,
            $"attempts at {string.Join(", ", attempts.Select(a => a.At))}");
        // When the retries are used up, the caller still gets a response object, one marked as
        // failed.
        Assert.False(completed!.Success);
    }

    [Fact]
    public void Without_analytics_consent_nothing_is_posted_and_the_flag_says_tracking_limited_unless_it_was_refused()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        using var server = new LoopbackServer();
        PrivacyService.AllowLoopbackHttp = true;
        RemoteValues.ApplyToApp(app, ("App_LtvPredictionUrlPattern", server.Prefix + "ltv"));
        // No analytics answer has been given at this point, and the flag is true; the explicit
        // refusal below turns it to false.
        Assert.True(PrivacyService.Instance!.BuildRequest().trackingLimited);

        app.Contexts.app.ReplaceGdprAnalytics(GdprStatus.OptOut);
        Assert.False(PrivacyService.Instance.BuildRequest().trackingLimited);
        EngineWebResponse? response = null;
        PrivacyService.Instance.SendLtvPredictionRequest(r => response = r);
        // Thirty frames are half a second, less than the first retry delay of 3 seconds. A
        // response by then shows that the refusal completes the call without going through the
        // retries.
        app.RunFrames(30);

        // A player who refused analytics sends nothing of their play to the prediction server.
        Assert.False(response!.Success);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// With a window of 24 hours, an install 30 hours old is outside and one 20 hours old is
    /// inside. Only the engine call and the user property depend on that; the prediction event and
    /// the adjust and facebook records are expected in both cases.
    /// </summary>
    [Theory]
    [InlineData(30, 24, false)]
    [InlineData(20, 24, true)]
    public void Outside_the_window_the_conversion_value_is_not_updated_but_the_prediction_is_still_tracked(int hoursSinceInstall, int window, bool updated)
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        RemoteValues.ApplyToApp(app, ("App_ConversionValueTimeWindow", window.ToString()));
        app.Contexts.app.ReplaceAppInstall(global::Kestrow.App.TimeService.Instance.UtcNow.AddHours(-hoursSinceInstall));
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        // The analytics log is shared and already holds records from the boot, so only those added
        // after this index are examined.
        var from = AnalyticsLog.Shared.Records.Count;

        new UpdateConversionValueSystem(app.Contexts).UpdateConversionValue(new LtvPredictionResponse { conversionValue = 2, segment = "w" });

        var records = AnalyticsLog.Shared.Records.Skip(from).ToList();
        Assert.Equal(updated, engine.Lines.Any(l => l.EndsWith("UpdateConversionValue 2", StringComparison.Ordinal)));
        Assert.Equal(updated, records.Any(r => r.Name == "set_user_property" && r.Get("name") as string == PrivacyTrackingEvents.ParameterConversionValue));
        var prediction = Assert.Single(records, r => r.Name == PrivacyTrackingEvents.LtvPrediction);
        // The age is tracked in seconds: 30 hours give 108000 and 20 hours give 72000.
        Assert.Equal((long)hoursSinceInstall * 3600, (long)prediction.Get("seconds_since_install")!);
        Assert.Contains(records, r => r.Sink == "adjust" && r.Name == "conversion_value");
        Assert.Contains(records, r => r.Sink == "facebook" && r.Name == PrivacyTrackingExtension.FacebookUpdateValue);
    }

    [Fact]
    public void The_level_counters_offer_their_values_to_the_prediction_request()
    {
        using var game = GameHarness.Boot();
        // Playing a level moves the counters off zero, so the comparisons below do not merely
        // match zeros with zeros.
        game.PlayCurrentLevel();
        var state = game.Contexts.gameState;
        // Retries are set by hand to a known number, which has to show up unchanged in the
        // request.
        state.ReplaceTotalLevelRetries(4);

        // This test registers no retrieving functions, so the values in the request come from
        // those the running game has registered.
        var request = PrivacyService.Instance!.BuildRequest();

        Assert.True(request.levelStarts >= 1);
        Assert.Equal(state.totalLevelStarts.Value, request.levelStarts);
        Assert.Equal(state.totalLevelStartsFirstSession.Value, request.levelStartsFirstSession);
        Assert.Equal(state.totalLevelCompletes.Value, request.levelCompletes);
        Assert.Equal(state.totalLevelCompletesFirstSession.Value, request.levelCompletesFirstSession);
        Assert.Equal(4, request.retries);
        Assert.Equal(global::Kestrow.Levels.Service.Model.LevelService.CompletedLevels, request.maxLevel);
    }

    [Fact]
    public void Every_odd_interstitial_asks_for_a_prediction_and_its_answer_is_tracked_to_the_three_sdks()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        using var server = new LoopbackServer { ResponseBody = """{"predictedLtv":1.5,"conversionValue":2,"segment":"s1","modelVersion":"m7"}""" };
        PrivacyService.AllowLoopbackHttp = true;
        RemoteValues.ApplyToApp(app, ("App_LtvPredictionUrlPattern", server.Prefix + "ltv"));
        // Registering a function for MaxLevel decides what the request carries: the 12 returned
        // here is the maxLevel the server must receive.
        PrivacyService.Instance!.RegisterRetrievingFunction(PrivacyService.LtvParam.MaxLevel, () => 12);

        // An even total must send nothing, which is checked first; the odd total of 3 below then
        // accounts for the single request.
        app.Contexts.app.ReplaceTotalInterstitials(2);
        app.Contexts.app.ReplaceLastInterstitial(DateTime.UtcNow);
        app.RunFrames(30);
        Assert.Empty(server.Requests);

        app.Contexts.app.ReplaceTotalInterstitials(3);
        app.Contexts.app.ReplaceLastInterstitial(DateTime.UtcNow);
        // The first session already tracked the install-day value; the prediction is the one with the answer's segment.
        bool Predicted(AnalyticsRecord r) => r.Name == PrivacyTrackingEvents.LtvPrediction && r.Get("segment") as string == "s1";
        app.RunPacedUntil(() => AnalyticsLog.Shared.Records.Any(Predicted), "the tracked prediction");

        // Assert.Single also proves that the successful answer ended the exchange, with no second
        // request by then. trackingLimited is true because analytics consent is still unanswered.
        var request = System.Text.Json.JsonDocument.Parse(Assert.Single(server.Requests).Body).RootElement;
        Assert.Equal((12, "android", "US", true), (request.GetProperty("maxLevel").GetInt32(), request.GetProperty("platform").GetString(),
            request.GetProperty("country").GetString(), request.GetProperty("trackingLimited").GetBoolean()));
        // Single throws when a second event carries the segment "s1", so the answer must have been
        // tracked exactly once.
        var tracked = AnalyticsLog.Shared.Records.Single(Predicted);
        Assert.Equal((2L, "s1", "m7"), ((long)tracked.Get("conversion_value")!, tracked.Get("segment"), tracked.Get("model_version")));
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Sink == "adjust" && r.Name == "conversion_value");
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Sink == "facebook" && r.Name == PrivacyTrackingExtension.FacebookUpdateValue);
    }
}
