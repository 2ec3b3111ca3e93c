/*
 * Follows analytics packs from the service through its platforms to what finally comes out: calls
 * on the recording proxy, records in the shared analytics log, or console lines. The constructor
 * puts a tracking object over the proxy into the isolated world, and Firebase events reach the
 * proxy only once that tracking has consent. Other tests cover which platforms get registered for
 * a build and what the session pack contains.
 */
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Logging;
using Vexmoor.Utils.Analytics.Extensions;
using Vexmoor.Utils.Analytics.Packs;
using Vexmoor.Utils.Analytics.Platforms;
using Vexmoor.Utils.Analytics.Services;

namespace Kestrow.Tests.Utils;

public sealed class UtilityAnalyticsTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly RecordingAnalyticsProxy _proxy = new();
    private readonly Tracking _tracking;

    public UtilityAnalyticsTests()
    {
        _tracking = new Tracking(new global::Kestrow.Contexts(), new TestServiceConfig(), _proxy);
        _world.WithTracking(_tracking);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Holds an int, a float and a bool because the platforms write them differently: Firebase gets
    /// 12L, "3.14" and 1L, while the attribution callback gets "12", "3.14" and "True".
    /// </summary>
    private static AnalyticsPack LevelPack() => new AnalyticsPack().Int("level", 12).Float("time", 3.14159f).Bool("won", true);

    [Fact]
    public void Events_wait_for_consent_each_with_its_own_parameters_in_the_platform_forms()
    {
        var service = new AnalyticsService();
        // The 1 is the default version: it shows up as the version parameter of events whose pack
        // sets none.
        service.RegisterPlatform<IFirebaseAnalyticsPlatform>(new FirebaseAnalyticsPlatform(1));
        service.Send<IFirebaseAnalyticsPlatform>("level_end", LevelPack());
        // The two floats probe rounding to two places. 0.125 is an exact half and becomes "0.12",
        // while 2.675f is stored slightly below 2.675 and becomes "2.67". The pack's own version 3
        // overrides the platform's 1.
        service.Send<IFirebaseAnalyticsPlatform>("level_end", new AnalyticsPack().Float("half", 0.125f).Float("stored_low", 2.675f)
            .Guid("id", new Guid("0f8fad5b-d9cb-469f-a165-70867728950e")).WithFirebaseVersion(3));
        // A copy drops the version, so the platform's default applies.
        service.Send<IFirebaseAnalyticsPlatform>("copy", new AnalyticsPack(new AnalyticsPack().String("s", "x").WithFirebaseVersion(7)));
        // All three events are held back here. After consent they come out in sending order, with
        // event_index counting from 0.
        Assert.Empty(_proxy.Events);

        _tracking.SetGdprConsent(true);

        Assert.Equal(3, _proxy.Events.Count);
        Assert.Equal([("level", (object)12L), ("time", "3.14"), ("won", 1L), ("version", 1L), ("event_index", 0L)],
            _proxy.Events[0].Parameters.Select(p => (p.Name, p.Value)));
        Assert.Equal([("half", (object)"0.12"), ("stored_low", "2.67"), ("id", "0f8fad5b-d9cb-469f-a165-70867728950e"), ("version", 3L), ("event_index", 1L)],
            _proxy.Events[1].Parameters.Select(p => (p.Name, p.Value)));
        Assert.Equal(1L, _proxy.Events[2].Parameters.Single(p => p.Name == "version").Value);

        // User properties use other forms than events: the bool arrives as "False", not 0L, and
        // the float as "2.5". No version or index is added.
        service.SetUserProperties<IFirebaseAnalyticsPlatform>(new AnalyticsPack().Float("ltv", 2.5f).Bool("payer", false));
        Assert.Equal([("ltv", (string?)"2.5"), ("payer", "False")], _proxy.UserProperties);
    }

    [Fact]
    public void Attribution_events_are_tracked_at_once_without_waiting_for_consent_and_only_the_sdk_drops_them()
    {
        // The SDK has to be started before the send, or there would be no active SDK to record the
        // event.
        Adjust.start(new AdjustConfig("app", AdjustEnvironment.Production, true));
        var service = new AnalyticsService();
        service.RegisterPlatform<IAdjustAnalyticsPlatform>(AdjustAnalyticsPlatform.Instance);

        // Consent is still unknown here: the attribution path has no consent gate of its own.
        service.Send<IAdjustAnalyticsPlatform>("tok_now", LevelPack());
        var record = Assert.Single(AnalyticsLog.Shared.Records, r => r.Sink == Adjust.Sink);
        Assert.Equal("tok_now", record.Name);
        Assert.Equal([new("level", (object?)"12"), new("time", "3.14"), new("won", "True")], (List<KeyValuePair<string, object?>>)record.Get("callback")!);

        // With the SDK disabled the event leaves no record. The check goes by name because the
        // earlier "tok_now" record is still in the log.
        Adjust.setEnabled(false);
        service.Send<IAdjustAnalyticsPlatform>("tok_disabled", LevelPack());
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Name == "tok_disabled");
    }

    [Fact]
    public void Bad_calls_are_error_lines_and_a_second_platform_of_a_type_is_refused()
    {
        using var log = new LogCapture(EngineLog.LoggerName);
        var console = new ConsoleLogAnalyticsPlatform(() => true);
        var service = new AnalyticsService();
        // The type argument is inferred as the concrete class, and that type is the key. Later
        // calls must name ConsoleLogAnalyticsPlatform to reach this instance, and registering the
        // same type again throws.
        service.RegisterPlatform(console);
        Assert.Throws<ArgumentException>(() => service.RegisterPlatform(new ConsoleLogAnalyticsPlatform(() => true)));

        // An empty event name or an unregistered platform type does not throw: each of the next
        // three calls only writes an error line.
        service.Send<ConsoleLogAnalyticsPlatform>("", LevelPack());
        service.Send<IAdjustAnalyticsPlatform>("purchase", LevelPack());
        service.SetUserProperties<IFirebaseAnalyticsPlatform>(LevelPack());
        service.Send<ConsoleLogAnalyticsPlatform>("level_end", LevelPack());
        service.SetUserProperties<ConsoleLogAnalyticsPlatform>(new AnalyticsPack().String("name", "Ann"));
        // The callback given to the constructor decides whether anything is written. It returns
        // false here, so "hidden" is missing from the expected lines.
        new ConsoleLogAnalyticsPlatform(() => false).Send("hidden", LevelPack());

        Assert.Equal(
        [
            "Error|Tried to send null or empty  event",
            "Error|Tried to send purchase with unregistered IAdjustAnalyticsPlatform platform",
            "Error|Tried to set user properties with unregistered IFirebaseAnalyticsPlatform platform",
            // The log writes every message as one line: the list's line breaks are escaped.
            "Info|Analytics event: <color=#12D63C>level_end</color>\\n- level: 12\\n- time: 3.14\\n- won: True\\n",
            "Info|Analytics set user properties:\\n- name: Ann\\n",
        ], log.Lines);
    }

    /// <summary>
    /// The outside platforms are real when the build is not a debug build or analytics were enabled
    /// for debug. Only the row with debug on and enabling off expects the no-op pair.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void Debug_builds_get_the_no_op_outside_platforms_unless_analytics_were_enabled(bool isDebug, bool enabledOnDebug, bool real)
    {
        var service = new RecordingService();
        AnalyticsPlatformsRegistration.Register(service, enabledOnDebug, isDebug, () => new FirebaseAnalyticsPlatform(1), () => AdjustAnalyticsPlatform.Instance);
        // The registered key types and their order are the same in all rows. Only the instances
        // behind the two interfaces change, and the console platform is always itself.
        Assert.Equal([typeof(IFirebaseAnalyticsPlatform), typeof(IAdjustAnalyticsPlatform), typeof(ConsoleLogAnalyticsPlatform)], service.Registered.Select(r => r.Type));
        Assert.Equal(real ? [typeof(FirebaseAnalyticsPlatform), typeof(AdjustAnalyticsPlatform), typeof(ConsoleLogAnalyticsPlatform)]
            : [typeof(NopFirebaseAnalyticsPlatform), typeof(NopAdjustAnalyticsPlatform), typeof(ConsoleLogAnalyticsPlatform)],
            service.Registered.Select(r => r.Platform.GetType()));
    }

    [Fact]
    public void The_session_pack_holds_the_seconds_part_of_the_session_length_and_the_counters_present()
    {
        var clock = new TestClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        _world.WithClock(clock);
        var app = new global::Kestrow.Contexts().app;
        // Without a session start or any counter the pack is empty, not filled with zeros.
        Assert.Empty(app.GetSessionAnalytics().Parameters);

        app.ReplaceSessionStart(clock.UtcNow);
        app.ReplaceTotalSessions(4);
        app.ReplaceTotalRewardedVideos(2);
        // 125 seconds are 2 minutes and 5 seconds, and the pack reports 5: the seconds component,
        // not the total.
        clock.Advance(125);
        var pack = app.GetSessionAnalytics();
        Assert.Equal([("current_session_length", 5), ("total_sessions", 4), ("total_rewarded_videos", 2)],
            pack.Parameters.Select(p => (p.Name, ((Vexmoor.Utils.Analytics.Parameters.IntAnalyticsParameter)p).Value)));
    }

    /// <summary>
    /// Keeps the type argument next to the instance, since the interface used as key and the class
    /// registered under it are checked separately.
    /// </summary>
    private sealed class RecordingService : IAnalyticsService
    {
        public List<(Type Type, IAnalyticsPlatform Platform)> Registered { get; } = [];
        public void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform => Registered.Add((typeof(T), analyticsPlatform));
        public void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform { }
        public void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform { }
    }
}
