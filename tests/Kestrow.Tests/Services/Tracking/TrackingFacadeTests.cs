/*
 * Tests the tracking facade, whose behaviour turns on the consent answer: unanswered queues work,
 * a grant runs the queue, a refusal discards it. xUnit creates the class anew for each test, so
 * every case starts with its own facade, an unanswered consent and an index of 0. Queued actions
 * are observed through the names they add to _ran, events and properties through the recording
 * proxy. The last tests cover TrackAndRun, which requests a tracker address and must call its
 * continuation whether or not the request can be made.
 */
using System.Net;
using System.Net.Sockets;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Networking;
using Kestrow.Tests.UserData;
using Platform.Logging;

namespace Kestrow.Tests.Analytics;

public sealed class TrackingFacadeTests
{
    private readonly RecordingAnalyticsProxy _proxy = new();
    private readonly Tracking _tracking;
    private readonly List<string> _ran = new();

    public TrackingFacadeTests() => _tracking = new Tracking(new global::Kestrow.Contexts(), new TestServiceConfig(), _proxy);

    /// <summary>
    /// Builds an action that ignores the facade it is given and adds its name to _ran, so the list
    /// shows which actions ran and in what order.
    /// </summary>
    private TrackAction Mark(string name) => _ => _ran.Add(name);

    [Fact]
    public void Actions_wait_for_consent_and_then_run_in_tracking_order()
    {
        // A null among the actions is skipped, and "a" and "b" keep their order around it.
        _tracking.Track(Mark("a"), null, Mark("b"));
        _tracking.Track(Mark("c"));
        Assert.Empty(_ran);

        _tracking.SetGdprConsent(true);
        Assert.Equal(["a", "b", "c"], _ran);

        // Once consent is granted there is no queueing: the action has run by the time Track
        // returns.
        _tracking.Track(Mark("d"));
        Assert.Equal(["a", "b", "c", "d"], _ran);
    }

    [Fact]
    public void Refusal_drops_the_queue_and_later_calls_and_a_new_grant_does_not_bring_them_back()
    {
        _tracking.Track(Mark("queued"));
        _tracking.SetGdprConsent(false);
        // Tracked after the refusal, so it is discarded at once and not kept for the grant that
        // follows.
        _tracking.Track(Mark("refused"));
        _tracking.SetGdprConsent(true);
        _tracking.Track(Mark("granted"));

        Assert.Equal(["granted"], _ran);
    }

    [Fact]
    public void A_throwing_action_is_a_warning_and_the_next_action_still_runs()
    {
        using var log = new LogCapture("Tracking");
        _tracking.SetGdprConsent(true);

        // The exception must not leave Track; its message becomes a warning, and the next action
        // of the same call still runs.
        _tracking.Track(_ => throw new InvalidOperationException("sdk broke"), Mark("after"));

        Assert.Equal(["after"], _ran);
        Assert.Equal(["Warn|sdk broke"], log.Lines);
    }

    [Fact]
    public void Firebase_events_carry_version_and_a_running_index_from_zero()
    {
        _tracking.SetGdprConsent(true);
        var callerParameters = new List<Parameter> { new("level", 4) };

        // Version and index are added after the caller's own parameters, in that order.
        _tracking.LogFirebaseEvent(2, "level_end", callerParameters);
        _tracking.LogFirebaseEvent(1, "gui_interaction", "gui_element", "settings");
        _tracking.LogFirebaseEvent(1, "empty", []);

        Assert.Equal([0L, 1L, 2L], _proxy.EventIndices);
        Assert.Equal(["level", "version", "event_index"], _proxy.Events[0].Parameters.Select(p => p.Name));
        Assert.Equal(2L, _proxy.Events[0].Parameters[1].Value);
        Assert.Equal(["version", "event_index"], _proxy.Events[2].Parameters.Select(p => p.Name));
        // The caller's list still has its one entry, so the facade must add version and index to a
        // copy.
        Assert.Single(callerParameters);
    }

    [Fact]
    public void Queued_events_are_numbered_when_they_run_and_dropped_ones_use_no_number()
    {
        // The event is logged inside the action, so its number is taken when the action runs. This
        // one is dropped before that, and "first" gets 0.
        _tracking.Track(t => t.LogFirebaseEvent(1, "dropped", []));
        _tracking.SetGdprConsent(false);
        _tracking.SetGdprConsent(true);
        _tracking.Track(t => t.LogFirebaseEvent(1, "first", []));

        Assert.Equal("first", Assert.Single(_proxy.Events).Name);
        Assert.Equal([0L], _proxy.EventIndices);
    }

    [Fact]
    public void Generic_events_name_their_optional_values_arg1_to_argN()
    {
        // No consent is set here: waiting for it is the work of Track, and a direct call reaches
        // the proxy at once. The optional values count from 1, so "a" is arg1 and "b" is arg2.
        _tracking.LogGenericFirebaseEvent(3, "funnel", "shop", "open", ["a", "b"]);

        var (name, parameters) = Assert.Single(_proxy.Events);
        Assert.Equal("funnel", name);
        Assert.Equal(["key", "step", "arg1", "arg2", "version", "event_index"], parameters.Select(p => p.Name));
        Assert.Equal(["shop", "open", "a", "b", 3L, 0L], parameters.Select(p => p.Value));
    }

    [Fact]
    public void User_properties_set_before_consent_keep_the_last_value_per_name_and_are_set_on_grant()
    {
        _tracking.SetFirebaseUserProperty("coin_balance", "10");
        _tracking.SetFirebaseUserProperty("noads", "false");
        // Replaces the waiting "10" but keeps its place, so on the grant coin_balance is still set
        // before noads.
        _tracking.SetFirebaseUserProperty("coin_balance", "25");
        Assert.Empty(_proxy.UserProperties);

        _tracking.SetGdprConsent(true);
        // After the grant a property goes straight to the proxy, behind the two that had waited.
        _tracking.SetFirebaseUserProperty("ad_id", "x");

        Assert.Equal([("coin_balance", "25"), ("noads", "false"), ("ad_id", "x")], _proxy.UserProperties);
    }

    [Fact]
    public void Refused_consent_sends_no_user_property_queued_or_later()
    {
        _tracking.SetFirebaseUserProperty("coin_balance", "10");
        _tracking.SetGdprConsent(false);
        _tracking.SetFirebaseUserProperty("ad_id", "x");

        Assert.Empty(_proxy.UserProperties);
    }

    [Fact]
    public void Track_and_run_without_granted_consent_continues_at_once()
    {
        var calls = 0;
        // The continuation is not queued like a tracked action: it runs at once with consent
        // unanswered, and again after the refusal, which makes two calls.
        _tracking.TrackAndRun("http://127.0.0.1:1/never", () => calls++);
        _tracking.SetGdprConsent(false);
        _tracking.TrackAndRun("http://127.0.0.1:1/never", () => calls++);

        Assert.Equal(2, calls);
    }

    [Fact]
    public async Task Track_and_run_with_consent_requests_the_tracker_then_continues()
    {
        using var server = new HttpListener();
        // HttpListener accepts only prefixes that end in a slash.
        var prefix = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(prefix);
        server.Start();
        // The test server speaks plain http, which is refused unless this switch admits it for the
        // local machine.
        _tracking.AllowLoopbackHttp = true;
        _tracking.SetGdprConsent(true);
        // SetResult throws when called twice, so a repeated continuation would not pass as a
        // normal one.
        var done = new TaskCompletionSource();

        _tracking.TrackAndRun(prefix + "click?campaign=xpromo", () => done.SetResult());
        var context = await server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("/click?campaign=xpromo", context.Request.Url!.PathAndQuery);
        // The client waits for an answer, so the response must be closed before the continuation
        // can be expected.
        context.Response.Close();

        await done.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void Track_and_run_to_a_plain_http_address_refuses_it_and_continues_at_once()
    {
        using var log = new LogCapture(nameof(EndpointAddress));
        _tracking.SetGdprConsent(true);
        var calls = 0;

        // AllowLoopbackHttp is not set here, so the address is refused before a request is made.
        // The warning names scheme, host and port but leaves out the path.
        _tracking.TrackAndRun("http://127.0.0.1:1/click", () => calls++);

        Assert.Equal(1, calls);
        Assert.Equal(["Warn|Refused a request to http://127.0.0.1:1: only https addresses are requested."], log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.kestrow.parking")]
    public void Track_and_run_to_an_address_that_is_not_http_logs_it_and_continues_at_once(string url)
    {
        var warnings = new List<string>();
        void OnLog(string message, string _, EngineLogType type)
        {
            if (type == EngineLogType.Warning) warnings.Add(message);
        }
        // The log event is static, so the handler must be removed in the finally block, or it
        // would go on collecting from later tests.
        EngineLog.MessageLogged += OnLog;
        try
        {
            _tracking.SetGdprConsent(true);
            var calls = 0;

            _tracking.TrackAndRun(url, () => calls++);

            Assert.Equal(1, calls);
            // Just the start is compared, because the reason in the parentheses differs with the
            // address.
            Assert.Contains(warnings, w => w.StartsWith("Track and Run failed: " + url + " (", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public async Task Track_and_run_to_an_unreachable_tracker_warns_and_still_continues()
    {
        // FreePort has already released the port, so nothing listens there and the connection
        // fails.
        var url = $"http://127.0.0.1:{FreePort()}/click";
        var warnings = new List<string>();
        void OnLog(string message, string _, EngineLogType type)
        {
            // Filtering by the address keeps out messages from other code that uses the same
            // static log. The lock is there because a message may arrive on another thread.
            if (type == EngineLogType.Warning && message.Contains(url))
                lock (warnings) warnings.Add(message);
        }
        EngineLog.MessageLogged += OnLog;
        try
        {
            _tracking.AllowLoopbackHttp = true;
            _tracking.SetGdprConsent(true);
            var done = new TaskCompletionSource();

            _tracking.TrackAndRun(url, () => done.SetResult());
            await done.Task.WaitAsync(TimeSpan.FromSeconds(15));

            // The list is read as soon as the continuation has run, so the warning must be logged
            // before it.
            Assert.Equal(["Track and Run failed: " + url], warnings);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
    }

    /// <summary>
    /// Binding to port 0 lets the system choose an unused port. The probe is disposed on return,
    /// which leaves the port free for the caller to listen on or to find closed.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
