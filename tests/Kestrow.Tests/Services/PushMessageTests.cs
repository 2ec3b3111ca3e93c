/*
 * Follows a push message from its delivery by FirebaseMessaging to the app contexts, the analytics
 * event and the processors that may consume it. Tests deliver messages directly or from a worker
 * thread, then run a few frames, because the app takes them over on its main thread. Each test
 * waits for all services before delivering. The processors below record their runs in static
 * fields, which a test must reset before use.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Services.Shared;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Services;

public sealed class PushMessageTests
{
    /// <summary>
    /// Reads the whole shared log, filtered to the firebase sink. The Assert.Single calls on it
    /// therefore rely on no opened-notification record being left from before the test.
    /// </summary>
    private static IReadOnlyList<AnalyticsRecord> Opened() =>
        AnalyticsLog.Shared.Records.Where(r => r.Name == "notification_open" && r.Sink == "firebase").ToList();

    private static AppHarness Boot()
    {
        var app = AppHarness.Boot();
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        return app;
    }

    /// <summary>
    /// The system is given this class only as a type argument, so a test holds no instance of it;
    /// the static list is how it sees what was taken.
    /// </summary>
    public sealed class RewardProcessor : AbstractNotificationDataProcessor
    {
        public static readonly List<string> Taken = new();

        public override string[] RequiredKeys => ["reward"];

        /// <summary>
        /// Indexing Data directly relies on RequiredKeys: Execute is meant to run only when
        /// "reward" is present, and a missing key would throw.
        /// </summary>
        public override void Execute(global::Kestrow.Contexts contexts) => Taken.Add(Data["reward"]);
    }

    /// <summary>
    /// An empty key list is satisfied by whatever message arrives, so this processor takes what
    /// those before it leave.
    /// </summary>
    public sealed class AnyProcessor : AbstractNotificationDataProcessor
    {
        public static int Runs;

        public override string[] RequiredKeys => [];

        public override void Execute(global::Kestrow.Contexts contexts) => Runs++;
    }

    /// <summary>
    /// Both messages arrive before the main thread runs a frame, so the later one replaces the
    /// earlier: m2 is reported and m1 gets no event of its own.
    /// </summary>
    [Fact]
    public void A_message_from_the_sdk_thread_reaches_the_app_in_the_next_frame_and_is_reported_once_with_the_later_id()
    {
        using var app = Boot();

        DynamicLinkTests.OnWorkerThread(() =>
        {
            FirebaseMessaging.DeliverToken("token-1");
            FirebaseMessaging.DeliverMessage(new Dictionary<string, string> { ["id"] = "m1" });
            FirebaseMessaging.DeliverMessage(new Dictionary<string, string> { ["id"] = "m2", ["extra"] = "x" });
        });
        // Nothing of it is visible before the main thread's next frame.
        Assert.False(app.Contexts.app.hasFirebaseMessagingReceivedMessage);
        Assert.False(app.Contexts.app.hasFirebaseMessagingMessage);
        app.RunFrames(2);

        Assert.True(app.Contexts.app.hasFirebaseMessagingReceivedMessage);
        Assert.Equal("token-1", app.Contexts.app.firebaseMessagingToken.Value);
        Assert.Equal("m2", Assert.Single(Opened()).Get("id"));
        Assert.True(FirebaseMessaging.TokenRegistrationOnInitEnabled);
    }

    /// <summary>
    /// The received flag and the message itself travel separately: the flag gets through during the
    /// pause, while the message is held until the app resumes.
    /// </summary>
    [Fact]
    public void A_message_that_arrives_while_paused_raises_the_flag_at_once_and_reaches_the_app_only_after_the_pause()
    {
        using var app = Boot();
        app.Contexts.app.isAppPaused = true;
        app.RunFrames(1);

        DynamicLinkTests.OnWorkerThread(() => FirebaseMessaging.DeliverMessage(new Dictionary<string, string> { ["id"] = "p1" }));
        app.RunFrames(2);
        Assert.True(app.Contexts.app.hasFirebaseMessagingReceivedMessage);
        Assert.False(app.Contexts.app.hasFirebaseMessagingMessage);

        // Cleared by a session start in between: the message write that follows does not raise it again.
        app.Contexts.app.hasFirebaseMessagingReceivedMessage = false;
        app.Contexts.app.isAppPaused = false;
        app.RunFrames(2);
        Assert.Equal("p1", app.Contexts.app.firebaseMessagingMessage.Value.Data["id"]);
        Assert.False(app.Contexts.app.hasFirebaseMessagingReceivedMessage);
    }

    [Fact]
    public void The_first_processor_whose_keys_are_all_present_consumes_the_message()
    {
        RewardProcessor.Taken.Clear();
        AnyProcessor.Runs = 0;
        using var app = Boot();
        // Order decides the outcome. Both processors come after TrackNotificationSystem, so a
        // message is reported before it can be consumed, and the reward processor comes before the
        // one that accepts everything. The changes are committed before the first delivery.
        var systems = app.Contexts.app.notificationSystems.value;
        systems.Insert(new NotificationDataProcessorSystem<RewardProcessor>(app.Contexts), after: typeof(TrackNotificationSystem));
        systems.Insert(new NotificationDataProcessorSystem<AnyProcessor>(app.Contexts), after: typeof(NotificationDataProcessorSystem<RewardProcessor>));
        app.Contexts.app.appSystems.value.CommitChanges();

        FirebaseMessaging.DeliverMessage(new Dictionary<string, string> { ["reward"] = "coins" });
        app.RunFrames(2);
        Assert.Equal(["coins"], RewardProcessor.Taken);
        // The second processor would also accept this message, so zero runs shows that consuming
        // it stops the later ones.
        Assert.Equal(0, AnyProcessor.Runs);
        Assert.False(app.Contexts.app.hasFirebaseMessagingMessage);
        // Reported before it was consumed, with "" for the missing id.
        Assert.Equal("", Assert.Single(Opened()).Get("id"));

        // No reward key: the empty key list of the second processor takes it.
        FirebaseMessaging.DeliverMessage(new Dictionary<string, string> { ["id"] = "plain" });
        app.RunFrames(2);
        Assert.Equal(1, AnyProcessor.Runs);
        // The count covers both deliveries of this test: one event for the reward message and one
        // for the plain one.
        Assert.Equal(2, Opened().Count);
    }

    [Fact]
    public void A_message_id_with_control_characters_is_escaped_in_the_log_and_a_huge_one_is_cut_in_the_log_and_the_event()
    {
        // The id of a push message reached the log raw and went whole to both files, unlike a link's.
        using var log = new LogCapture("*", withLoggerName: true);
        // Capturing starts before the boot and covers all loggers, so a raw id would be found
        // whichever logger wrote it.
        using var app = Boot();
        var id = "a\0\r\n" + new string('m', 120_000);

        FirebaseMessaging.DeliverMessage(new Dictionary<string, string> { ["id"] = id });
        app.RunFrames(2);

        // The event gets the plain start of the id, control characters included; it is only cut,
        // while the log lines are escaped as well.
        Assert.Equal(id[..ReceivedOpenTracking.MaxTrackedIdLength], Assert.Single(Opened()).Get("id"));
        var idLines = log.Lines.Where(line => line.Contains("messageId")).ToList();
        // Without this check the next assertion would also pass if no line mentioned the id at
        // all.
        Assert.NotEmpty(idLines);
        Assert.DoesNotContain(idLines, line => line.Contains('\0') || line.Contains('\n') || line.Contains('\r') || line.Length > Platform.Logging.LogText.MaxLineLength + 40);
    }
}
