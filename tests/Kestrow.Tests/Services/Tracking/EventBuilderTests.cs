/*
 * Tests how events and user properties travel from a builder through the blockers to an SDK. A
 * builder's Send hands the event to the blockers, and the proxy sees it once they have released
 * it; small blockers defined at the end release at once or hold on demand. The tracking services
 * are process-wide singletons, so the constructor resets the process state before it initializes
 * the Firebase service, and Dispose resets it again. Firebase results are read from the recording
 * proxy, Adjust and Facebook results from the shared analytics log.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Core;
using Vexmoor.Ostrane.Tracking;
using Vexmoor.Ostrane.Tracking.Adjust;
using Vexmoor.Ostrane.Tracking.Facebook;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Analytics;

/// <summary>The pooled SDK event builders and their blockers, over a recording analytics proxy.</summary>
public sealed class EventBuilderTests : IDisposable
{
    private readonly RecordingProxy _proxy = new();
    /// <summary>
    /// Captures the builder's validation messages by logger name, as lines of the form
    /// "Level|message".
    /// </summary>
    private readonly LogCapture _log = new("Vexmoor.Ostrane.Tracking.Firebase.FirebaseEventBuilder");

    public EventBuilderTests()
    {
        // The reset comes before Initialize, so that the service starts fresh with this test's
        // proxy. Expectations such as an event_index of "0" depend on it.
        ProcessState.ResetAll();
        FirebaseTrackingService.Instance.Initialize(_proxy, [new ReleaseAtOnce()]);
    }

    public void Dispose()
    {
        _log.Dispose();
        ProcessState.ResetAll();
    }

    [Fact]
    public void With_two_blockers_an_event_is_sent_once_after_the_second_release_and_its_builder_is_reused()
    {
        var first = new HoldingBlocker();
        var second = new HoldingBlocker();
        // Initialize runs again after the constructor's call, now with two blockers that hold what
        // they get until told otherwise.
        FirebaseTrackingService.Instance.Initialize(_proxy, [first, second]);

        var builder = FirebaseTrackingService.Instance.EventBuilder("level_start").SetVersion(1).AddParameter("level", 3L);
        builder.Send();
        first.ReleaseAll();
        // One of two releases is not enough: the event still waits for the second blocker.
        Assert.Empty(_proxy.Events);
        second.ReleaseAll();

        var sent = Assert.Single(_proxy.Events);
        Assert.Equal("level_start", sent.Name);
        // Getting the same instance back shows that the builder returned to the pool once its
        // event was sent, so a caller must not keep using a builder after Send.
        Assert.Same(builder, FirebaseTrackingService.Instance.EventBuilder());
    }

    [Fact]
    public void A_firebase_event_sends_every_value_as_text_with_its_own_running_index()
    {
        // The index counts events and not parameters: "a" gets 0 and "b" gets 1, although "b" has
        // nothing else to send.
        FirebaseTrackingService.Instance.EventBuilder("a").SetVersion(1).Send();
        FirebaseTrackingService.Instance.EventBuilder("b").Send();

        Assert.Equal([("event_index", "0"), ("version", "1")], Parameters(_proxy.Events[0]));
        Assert.Equal([("event_index", "1")], Parameters(_proxy.Events[1]));
        // Only the second warns: no parameters, no version.
        Assert.Equal(
        [
            "Warn|Event Builder Validation Warning. This event has no parameters, this may not be intended behaviour.",
            "Warn|Event Builder Validation Warning. This event has no specified Version, this may not be intended behaviour.",
        ], _log.Lines);
    }

    [Fact]
    public void Generic_values_are_numbered_and_a_generic_event_without_key_and_step_is_refused()
    {
        // Without key and step the event is refused with an error, even though it has a version
        // and parameters.
        FirebaseTrackingService.Instance.EventBuilder("g").SetIsGeneric(true).AddParameter("ignored", "x").AddParameter("too", 2.5).SetVersion(1).Send();
        Assert.Empty(_proxy.Events);
        Assert.Contains("Error|Event Builder Validation Warning. Event is marked as generic, but does not have Step and Key specified.", _log.Lines);

        // Names given to AddParameter are replaced by a running number from 0: "x" becomes arg0
        // and 2.5 becomes arg1 as text. No version is set, and that does not stop the event.
        FirebaseTrackingService.Instance.EventBuilder("g").SetIsGeneric(true).SetKey("k").SetStep("s").AddParameter("ignored", "x").AddGeneric(2.5).Send();
        var sent = Assert.Single(_proxy.Events);
        Assert.Equal("x", Value(sent, "arg0"));
        Assert.Equal("2.5", Value(sent, "arg1"));
        Assert.Null(Value(sent, "ignored"));
    }

    [Fact]
    public void A_nameless_event_is_refused_unless_validation_is_suppressed_and_a_taken_builder_keeps_its_old_name()
    {
        // The pool is fresh here, so the builder has no earlier name to fall back on and the event
        // is refused.
        FirebaseTrackingService.Instance.EventBuilder().SetVersion(1).Send();
        Assert.Empty(_proxy.Events);
        Assert.Contains("Error|Event Builder Validation Failed. Reason: EventName was not set.", _log.Lines);

        // With validation suppressed the same nameless event goes out.
        FirebaseTrackingService.Instance.EventBuilder().SuppressBuilderValidation(true).Send();
        Assert.Single(_proxy.Events);

        // Turns validation back on explicitly, since the builder comes from a pool and the
        // previous use had switched it off.
        FirebaseTrackingService.Instance.EventBuilder("named").SuppressBuilderValidation(false).SetVersion(1).Send();
        // Taken without a name, the reused builder still carries "named", so this event passes the
        // check that refused the first one.
        FirebaseTrackingService.Instance.EventBuilder().SetVersion(1).Send();
        Assert.Equal("named", _proxy.Events[^1].Name);
    }

    [Fact]
    public void A_user_property_behind_a_releasing_blocker_reaches_the_sdk_during_the_call()
    {
        // The constructor's ReleaseAtOnce unblocks inside the call, so the property can be checked
        // right after it.
        FirebaseTrackingService.Instance.SetFirebaseUserProperty("segment", "whales");
        Assert.Equal([("segment", "whales")], _proxy.Properties);
    }

    [Fact]
    public void The_gdpr_blocker_holds_until_the_answer_sends_only_with_consent_and_drops_after_a_refusal()
    {
        var blocker = GdprTrackingEventBlocker.Instance;
        FirebaseTrackingService.Instance.Initialize(_proxy, [blocker]);
        // Consent is unanswered at this point, so this event and the property after it are held.
        FirebaseTrackingService.Instance.EventBuilder("held").SetVersion(1).Send();
        FirebaseTrackingService.Instance.SetFirebaseUserProperty("p", "v");
        Assert.Empty(_proxy.Events);

        // The refusal drops what was held, and the event sent after it is dropped too.
        blocker.SetGdprConsent(false);
        FirebaseTrackingService.Instance.EventBuilder("refused").SetVersion(1).Send();
        Assert.Empty(_proxy.Events);
        Assert.Empty(_proxy.Properties);

        // Consent given later applies to new events only: "held" and "refused" do not come back,
        // which leaves "allowed" alone in the list.
        blocker.SetGdprConsent(true);
        FirebaseTrackingService.Instance.EventBuilder("allowed").SetVersion(1).Send();
        Assert.Equal(["allowed"], _proxy.Events.Select(e => e.Name));
    }

    [Fact]
    public void The_sdk_blocker_releases_what_it_held_once_in_order_then_lets_everything_through()
    {
        var blocker = new SdkTrackingEventBlocker();
        var released = new List<int>();
        blocker.TrySendBlockableEvent(new Numbered(1, released));
        blocker.TrySendBlockableEvent(new Numbered(2, released));
        blocker.OnSdkInitializationFinished();
        // The second call must not release 1 and 2 again. Number 3 comes after it and passes
        // straight through, which gives 1, 2, 3.
        blocker.OnSdkInitializationFinished();
        blocker.TrySendBlockableEvent(new Numbered(3, released));
        Assert.Equal([1, 2, 3], released);
    }

    [Fact]
    public void Adjust_and_facebook_builders_reach_their_sdks_with_ids_revenue_and_no_empty_map()
    {
        // These services are separate singletons from the Firebase one, and the constructor does
        // not initialize them.
        AdjustTrackingService.Instance.Initialize([new ReleaseAtOnce()]);
        FacebookTrackingService.Instance.Initialize([new ReleaseAtOnce()]);
        // Adjust is started without a delay, so the event below is recorded at once instead of
        // waiting for the first packages.
        global::Kestrow.Services.AdjustSdk.Adjust.start(new global::Kestrow.Services.AdjustSdk.AdjustConfig("token", global::Kestrow.Services.AdjustSdk.AdjustEnvironment.Production, true));

        AdjustTrackingService.Instance.EventBuilder("tok1").SetTransactionId("t-9").SetCallbackId("c-3").SetRevenue(1.5, "EUR").AddParameter("a", "1").Send();
        // No parameters are added, so the record must hold value_to_sum alone, here the float -2,
        // with no trace of an empty parameter map.
        FacebookTrackingService.Instance.EventBuilder("fb_event").SetValue(-2).Send();
        FacebookTrackingService.Instance.EventBuilder("fb_kinds").AddParameter("count", 3).AddParameter("name", "x").Send();

        var records = global::Kestrow.Services.Analytics.AnalyticsLog.Shared.Records;
        var adjust = Assert.Single(records, r => r.Sink == "adjust");
        Assert.Equal(("tok1", "t-9", "c-3", 1.5), (adjust.Name, adjust.Get("transaction_id"), adjust.Get("callback_id"), adjust.Get("revenue")));
        var facebook = Assert.Single(records, r => r.Sink == "facebook" && r.Name == "fb_event");
        Assert.Equal([("value_to_sum", (object?)-2f)], facebook.Parameters.Select(p => (p.Key, p.Value)));
        // Parameters keep their kind on their way to the SDK: a number stays a number.
        var kinds = Assert.Single(records, r => r.Sink == "facebook" && r.Name == "fb_kinds");
        Assert.Equal((3, "x"), (kinds.Get("count"), kinds.Get("name")));
    }

    /// <summary>
    /// Sorts by name, so comparisons do not depend on the sending order. The cast also checks that
    /// values are text: another type would throw.
    /// </summary>
    private static List<(string, string)> Parameters(RecordingProxy.Event sent) =>
        sent.Parameters.Select(p => (p.Name, (string)p.Value!)).OrderBy(p => p.Name, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Gives null for a missing parameter and also for a value that is not a string.
    /// </summary>
    private static string? Value(RecordingProxy.Event sent, string name) => sent.Parameters.FirstOrDefault(p => p.Name == name)?.Value as string;

    private sealed class RecordingProxy : IFirebaseAnalyticsProxy
    {
        public sealed record Event(string Name, IReadOnlyList<Parameter> Parameters);

        public List<Event> Events { get; } = new();

        public List<(string, string?)> Properties { get; } = new();

        /// <summary>
        /// Copies the list, so the recorded event stays as it was even if a pooled builder reuses
        /// its list.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<Parameter> parameters) => Events.Add(new Event(name, parameters.ToList()));

        public void SetUserProperty(string kvKey, string? kvValue) => Properties.Add((kvKey, kvValue));
    }

    /// <summary>
    /// Unblocks inside the call, so a Send behind it finishes synchronously.
    /// </summary>
    private sealed class ReleaseAtOnce : ITrackingEventBlocker
    {
        public void TrySendBlockableEvent(IBlockableEvent blockableEvent) => blockableEvent.OnEventUnblocked();
    }

    /// <summary>
    /// Keeps events until ReleaseAll, which lets a test look at the state between the releases of
    /// several blockers.
    /// </summary>
    private sealed class HoldingBlocker : ITrackingEventBlocker
    {
        private readonly List<IBlockableEvent> _held = new();

        public void TrySendBlockableEvent(IBlockableEvent blockableEvent) => _held.Add(blockableEvent);

        public void ReleaseAll()
        {
            // An event that came back to this blocker while being released would change the list
            // during the loop and throw.
            foreach (var held in _held) held.OnEventUnblocked();
            _held.Clear();
        }
    }

    /// <summary>
    /// Notes its number when released, so the list shows both the order and any repeat.
    /// </summary>
    private sealed class Numbered(int number, List<int> released) : IBlockableEvent
    {
        public void OnEventUnblocked() => released.Add(number);

        /// <summary>
        /// Leaves no trace: a dropped number would show as a gap in the expected list.
        /// </summary>
        public void OnEventDropped()
        {
        }
    }
}
