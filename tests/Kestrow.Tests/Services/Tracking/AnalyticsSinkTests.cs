/*
 * Follows analytics records from the SDK-style entry points to the log. The file test writes to a
 * log of its own in a temporary folder and parses the JSON back. The sink tests send through the
 * Firebase, Adjust and Facebook classes and read AnalyticsLog.Shared, which is static, so its
 * memory is cleared before and after each of them.
 */
using System.Text.Json;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Analytics;

public sealed class AnalyticsLogFileTests
{
    [Fact]
    public void Each_record_is_one_json_line_with_time_sink_name_and_ordered_parameters()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-analytics-");
        try
        {
            // The log is disposed before the file is read, so that its lines are written out and
            // the file is closed.
            using (var log = new AnalyticsLog())
            {
                log.Open(folder.FullName);
                log.Write("firebase", "level_end", [new("level", 3L), new("time", 12.5), new("type", "Normal")]);
                // A list of pairs as a value must come out as a nested JSON object, read below as
                // parameters.callback.k.
                log.Write("adjust", "tok123", [new("callback", new List<KeyValuePair<string, object?>> { new("k", "v") })]);
            }

            var lines = File.ReadAllLines(Path.Combine(folder.FullName, AnalyticsLog.FileName));
            Assert.Equal(2, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            var root = first.RootElement;
            Assert.Equal(["time", "sink", "name", "parameters"], root.EnumerateObject().Select(p => p.Name));
            Assert.True(DateTime.TryParse(root.GetProperty("time").GetString(), out _));
            Assert.Equal("firebase", root.GetProperty("sink").GetString());
            Assert.Equal(["level", "time", "type"], root.GetProperty("parameters").EnumerateObject().Select(p => p.Name));
            Assert.Equal(3, root.GetProperty("parameters").GetProperty("level").GetInt32());
            Assert.Equal("v", JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters").GetProperty("callback").GetProperty("k").GetString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

public sealed class AnalyticsSinkTests : IDisposable
{
    public AnalyticsSinkTests() => AnalyticsLog.Shared.ClearMemory();

    public void Dispose()
    {
        // The collection switch is static and one test leaves it off; without this, events of
        // later tests would go unrecorded.
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(true);
        AnalyticsLog.Shared.ClearMemory();
    }

    [Fact]
    public void Facade_events_reach_the_log_through_the_proxy_and_nothing_while_collection_is_off()
    {
        var tracking = new Tracking(new global::Kestrow.Contexts(), new TestServiceConfig(), new FirebaseAnalyticsProxy());
        tracking.SetGdprConsent(true);

        tracking.LogFirebaseEvent(1, "session_start", "session", 1);
        // From here an event, a user id and a user property are sent with collection off, and none
        // may add a record to the one already there.
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(false);
        tracking.LogFirebaseEvent(1, "hidden", []);
        FirebaseAnalytics.SetUserId("device");
        tracking.SetFirebaseUserProperty("coin_balance", "5");

        var record = Assert.Single(AnalyticsLog.Shared.Records);
        Assert.Equal(("firebase", "session_start"), (record.Sink, record.Name));
        // The caller's session value comes first, then the version 1, then the event index 0, with
        // the numbers arriving as long.
        Assert.Equal([1L, 1L, 0L], record.Parameters.Select(p => p.Value));
    }

    [Fact]
    public void Attribution_events_wait_for_the_first_packages_of_a_delayed_start_and_are_dropped_while_disabled()
    {
        var config = new AdjustConfig("app", AdjustEnvironment.Production, true);
        // The delay is too long to run out during the test, so the event can come out only through
        // sendFirstPackages.
        config.setDelayStart(3600);
        Adjust.start(config);
        Adjust.addSessionCallbackParameter("game", "Kestrow");

        var purchase = new AdjustEvent("tok-iap");
        purchase.setRevenue(1.99, "USD");
        Adjust.trackEvent(purchase);
        Assert.Empty(AnalyticsLog.Shared.Records);

        Adjust.sendFirstPackages();
        var record = Assert.Single(AnalyticsLog.Shared.Records);
        Assert.Equal(("adjust", "tok-iap", 1.99), (record.Sink, record.Name, record.Get("revenue")));
        // The session parameter was added before the event was tracked, and is recorded with it as
        // a list of pairs under "session".
        Assert.Equal("Kestrow", ((List<KeyValuePair<string, object?>>)record.Get("session")!).Single().Value);
        Assert.NotEqual("", Adjust.getAdid());

        // An event tracked while disabled is dropped, not held: enabling again leaves the count at
        // one. It also leaves the static SDK enabled for later tests.
        Adjust.setEnabled(false);
        Adjust.trackEvent(new AdjustEvent("tok-dropped"));
        Adjust.setEnabled(true);
        Assert.Single(AnalyticsLog.Shared.Records);
    }

    [Fact]
    public void App_events_are_recorded_with_their_value_to_sum_and_parameters()
    {
        FB.LogAppEvent("fb_mobile_level_achieved", 2f, new Dictionary<string, object> { ["level"] = 7 });

        var record = Assert.Single(AnalyticsLog.Shared.Records);
        Assert.Equal(("facebook", "fb_mobile_level_achieved"), (record.Sink, record.Name));
        // Convert accepts whatever numeric type is boxed here, where a cast would need the exact
        // one.
        Assert.Equal(2.0, Convert.ToDouble(record.Get("value_to_sum")));
        Assert.Equal(7, record.Get("level"));
    }
}
