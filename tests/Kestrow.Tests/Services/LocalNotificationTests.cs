/*
 * Drives local notifications through booted apps: scheduling, falling due as a toast, the tap, the
 * next start, damaged files and the permission. Tests reach the service through the static
 * NotificationService.Instance, so a test boots an app before it schedules or asks anything there.
 * The data directory is shared by the boots of one test, which lets a test plant a notifications
 * file before the start or start twice over the same data. Results are read from the service, the
 * toast screen, the captured log and the shared analytics log.
 */
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Features.Idle.Systems;
using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Services;

/// <summary>
/// Keeps the tests that need a data directory and a booted app together; the directory goes in
/// Dispose, which runs after the test method has closed its apps.
/// </summary>
public sealed class LocalNotificationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row also gets
    /// an empty directory of its own.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("kestrow-notifications-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Returns only once start-up is complete, so a planted notifications file has been read by
    /// then. A null id starts the app as from its icon; a number starts it as from a tap on that
    /// notification.
    /// </summary>
    private AppHarness Boot(int? launchNotificationId = null)
    {
        var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = _data, LaunchNotificationId = launchNotificationId });
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        return app;
    }

    /// <summary>
    /// Records are filtered to one sink, so a login that is sent to several sinks still counts
    /// once. The list is a snapshot; callers that wait must call this again.
    /// </summary>
    private static IReadOnlyList<AnalyticsRecord> Logins() =>
        AnalyticsLog.Shared.Records.Where(r => r.Name == "login" && r.Sink == "firebase").ToList();

    /// <summary>
    /// The id 120 is the one the assertions ask for, and the tracking id comes back from the
    /// service with "ln_" in front once the notification is opened.
    /// </summary>
    private static NotificationData DailyReward(DateTime at) => new()
    {
        Id = 120, TrackingId = "DailyRewardNotification", Title = "Your daily reward is ready", Body = "Come back and collect it.",
        ShouldAutoCancel = true, DeliveryTime = at,
    };

    /// <summary>
    /// Two steps: the data is first turned into a notification, then that is scheduled. Without a
    /// manager the first step gives null and the second accepts it, so call this after a boot if
    /// the notification must be scheduled at once.
    /// </summary>
    private static void Schedule(NotificationData data) =>
        NotificationService.Instance.ScheduleNotification(NotificationService.Instance.CreateNotification(data));

    [Fact]
    public void A_notification_falls_due_as_a_toast_and_a_click_opens_it()
    {
        using var app = Boot();
        // Due in 2 seconds and looked at after 1: it must still be in the schedule and not on the
        // screen.
        Schedule(DailyReward(TimeService.Instance.Now.AddSeconds(2)));
        app.RunSeconds(1);
        Assert.Null(app.Find<NotificationToastScreen>()?.Current);
        Assert.True(NotificationService.Instance.IsEventScheduled(120));

        // Due at 2 s, it keeps off the level's first seconds, which the boot began.
        app.RunSeconds(ShowDueNotificationsSystem.LevelStartSeconds);
        var screen = app.Get<NotificationToastScreen>();
        Assert.Equal("Your daily reward is ready", screen.Current?.Title);
        // Showing the toast takes the notification out of the schedule but does not count as
        // opening it, so no tracking id is known until the tap.
        Assert.False(NotificationService.Instance.IsEventScheduled(120));
        Assert.False(NotificationService.Instance.TryGetLastNotificationTrackingId(out _));

        app.Tap(screen.ToastButton);

        // The tap does both things at once: it clears the toast and records which notification was
        // opened.
        Assert.Null(screen.Current);
        Assert.True(NotificationService.Instance.TryGetLastNotificationTrackingId(out var data));
        Assert.Equal("ln_DailyRewardNotification", data);
    }

    /// <summary>A notification scheduled in English that falls due after the player chose Spanish shows in Spanish.</summary>
    [Fact]
    public void A_toast_reads_its_texts_in_the_language_of_the_moment_it_shows()
    {
        using var app = Boot();
        // The title is already resolved in English here, as the next line checks. The keys stay
        // with the data, which is what lets the toast look the texts up again later.
        var data = NotificationData.FromKeys(app.Contexts.app.localization.value, "DailyReward.Notification.Title", "DailyReward.Notification.Description");
        Assert.Equal("Daily reward", data.Title);
        data.Id = 120;
        data.TrackingId = "DailyRewardNotification";
        data.DeliveryTime = TimeService.Instance.Now.AddSeconds(2);
        Schedule(data);
        app.Contexts.app.ReplaceLanguage("Spanish");
        // The Spanish texts must be in place before the toast appears, or it would be built from
        // the English ones and the test would prove nothing about the switch.
        app.RunUntil(() => app.Contexts.app.localization.value["DailyReward.Notification.Title"] == "Premio diario", what: "the Spanish texts");

        app.RunUntil(() => app.Find<NotificationToastScreen>()?.Current is not null, what: "the toast");
        var toast = app.Get<NotificationToastScreen>();
        // All labels under the toast are gathered, inactive ones too, so the check does not depend
        // on which label carries the title or the body.
        var labels = toast.SceneObject.GetComponentsInChildren<Platform.UI.Label>(includeInactive: true).Select(l => l.Text).ToList();
        Assert.Contains("Premio diario", labels);
        Assert.Contains("¡Tu premio diario está listo!", labels);
    }

    [Fact]
    public void Scheduled_notifications_outlive_the_process_and_one_of_them_can_open_the_next_start()
    {
        // The block disposes the first app before the second one boots on the same directory, as
        // when a process ends and a new one starts.
        using (var first = Boot())
        {
            Schedule(DailyReward(TimeService.Instance.Now.AddDays(1)));
            Schedule(new NotificationData { Id = 130, TrackingId = "QuestReadyToCollectNotification", DeliveryTime = TimeService.Instance.Now.AddDays(2) });
            // 130 is cancelled before the app closes, so the second start must not find it, while
            // 120 must come back.
            NotificationService.Instance.CancelNotification(130);
            Assert.False(NotificationService.Instance.TryGetLastNotificationTrackingId(out var none));
            // When nothing was opened the out value is an empty string, not null.
            Assert.Equal("", none);
        }

        using (var second = Boot(launchNotificationId: 120))
        {
            Assert.True(NotificationService.Instance.TryGetLastNotificationTrackingId(out var data));
            Assert.Equal("ln_DailyRewardNotification", data);
            // The login report may come after start-up is complete, so it is waited for. Single
            // then makes sure the session reported just one.
            second.RunUntil(() => Logins().Count > 0, what: "the session's login report");
            var login = Assert.Single(Logins());
            // Both fields are compared as one pair, so the login must name the method and the
            // notification together.
            Assert.Equal(("local_notification", "ln_DailyRewardNotification"), ((string?)login.Get("method"), (string?)login.Get("notification_id")));
            // The tap took it out of the schedule.
            Assert.False(NotificationService.Instance.IsEventScheduled(120));
            Assert.False(NotificationService.Instance.IsEventScheduled(130));
        }
    }

    [Fact]
    public void A_launch_from_a_notification_that_is_not_kept_starts_as_from_the_icon()
    {
        // The capture opens before the boot because the warning is written while the app starts.
        using var log = new LogCapture(nameof(LocalNotificationsManager));
        using var app = Boot(launchNotificationId: 999);

        Assert.False(NotificationService.Instance.TryGetLastNotificationTrackingId(out var data));
        Assert.Equal("", data);
        Assert.Contains("Warn|No notification with id 999 is scheduled or shown; the app starts as if opened from its icon.", log.Lines);
    }

    [Fact]
    public void A_corrupt_notifications_file_is_set_aside_and_the_game_starts_with_none()
    {
        var path = Path.Combine(_data, LocalNotificationsManager.FileName);
        // Planted before the boot, which reads it. The text opens like a JSON object but cannot be
        // parsed, so no entry can be saved from it.
        File.WriteAllText(path, "{ not json");
        using var log = new LogCapture(nameof(LocalNotificationsManager));

        using var app = Boot();
        // Scheduling after the failed read makes the manager work with its file again; the copy
        // set aside must still hold the old bytes.
        Schedule(DailyReward(TimeService.Instance.Now.AddDays(1)));

        // Each damage keeps its own copy: a later one never overwrites the bytes of the first.
        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Directory.GetFiles(_data, LocalNotificationsManager.FileName + ".corrupt-*"))));
        // A file that is unreadable as a whole is logged as an error, unlike one with single
        // damaged entries, which gets a warning.
        Assert.Contains(log.Lines, l => l.StartsWith("Error|" + path + " cannot be read", StringComparison.Ordinal));
        Assert.True(NotificationService.Instance.IsEventScheduled(120));
    }

    // One sound notification, which must survive each damage beside it.
    private const string Sound = """{"Id": 120, "TitleKey": "Notifications.DailyReward.Title", "DeliveryTime": "2030-01-01T10:00:00", "ShouldAutoCancel": true}""";

    /// <summary>
    /// Each row pairs a label, shown if the check fails, with a file that has one flaw beside the
    /// sound entry. In the fourth row the flaw comes first, so reading must go on past it. The id
    /// 99999999999 is above 2147483647, the largest int.
    /// </summary>
    public static TheoryData<string, string> DamagedEntries => new()
    {
        // Each of these let an exception out of the start (no level ever started) or set every notification aside.
        { "a null list", "{\"Scheduled\": [" + Sound + "], \"Shown\": null}" },
        { "a null entry", "{\"Scheduled\": [" + Sound + ", null], \"Shown\": []}" },
        { "an id beyond 32 bits", "{\"Scheduled\": [" + Sound + ", {\"Id\": 99999999999}], \"Shown\": []}" },
        { "a time that is no time", "{\"Scheduled\": [{\"Id\": 7, \"DeliveryTime\": \"soon\"}, " + Sound + "], \"Shown\": []}" },
        { "a list that is a number", "{\"Scheduled\": [" + Sound + "], \"Shown\": 5}" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_notification_costs_only_itself_and_the_file_is_copied_aside(string damage, string content)
    {
        var path = Path.Combine(_data, LocalNotificationsManager.FileName);
        File.WriteAllText(path, content);
        using var log = new LogCapture(nameof(LocalNotificationsManager));

        using var app = Boot();

        Assert.True(NotificationService.Instance.IsEventScheduled(120), damage);
        // One warning covers the file however many entries are damaged.
        Assert.Single(log.Lines, l => l.StartsWith("Warn|" + path + " holds notifications that cannot be read", StringComparison.Ordinal));
        // The copy must equal the planted text in full, so the damaged entry can still be looked
        // up there after the manager has dropped it.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_data, LocalNotificationsManager.FileName + ".damaged-*"))));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error|", StringComparison.Ordinal));
    }

    /// <summary>
    /// These times lie at the first and the last second that DateTime can hold, where a shift past
    /// the edge would throw.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00")]
    [InlineData("9999-12-31T23:59:59")]
    public void A_delivery_time_at_the_calendars_edge_is_kept_inside_it_with_a_line(string time)
    {
        File.WriteAllText(Path.Combine(_data, LocalNotificationsManager.FileName),
            "{\"Scheduled\": [{\"Id\": 7, \"DeliveryTime\": \"" + time + "\"}, " + Sound + "], \"Shown\": []}");
        using var log = new LogCapture("*");

        using var app = Boot();
        // The frames after the boot let the systems work with the odd time, so an error raised
        // only during play would show in the log as well.
        app.RunFrames(30);

        // The sound entry beside the odd one must stay scheduled.
        Assert.True(NotificationService.Instance.IsEventScheduled(120));
        Assert.Contains(log.Lines, l => l.StartsWith("Warn|A notification's delivery time is ", StringComparison.Ordinal) && l.Contains("outside the calendar", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error|", StringComparison.Ordinal));
    }

    [Fact]
    public void A_notifications_file_that_cannot_be_written_is_reported_once_and_written_once_it_can()
    {
        // The same path serves as file, then as folder, then as file again, which turns writing
        // off and on without touching the manager.
        var path = Path.Combine(_data, LocalNotificationsManager.FileName);
        using var log = new LogCapture(nameof(LocalNotificationsManager));
        using var app = Boot();
        // A folder in the file's place fails each write as a full disk does.
        File.Delete(path);
        Directory.CreateDirectory(path);
        // Each of the four calls changes the schedule and so leads to a write that fails, yet only
        // the first failure may be logged.
        for (var day = 1; day <= 4; day++) Schedule(DailyReward(TimeService.Instance.Now.AddDays(day)));
        Assert.Single(log.Lines, l => l.StartsWith("Error|The notifications could not be written", StringComparison.Ordinal));

        // This delete is not recursive and works only on an empty folder, so it would also fail if
        // something had been written inside.
        Directory.Delete(path);
        // The next change to the schedule is what tries the file again and, on success, logs that
        // writing works.
        Schedule(DailyReward(TimeService.Instance.Now.AddDays(5)));
        Assert.Contains("Info|The notifications are written to " + path + " again.", log.Lines);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Ids_are_matched_only_on_notifications_that_carry_one()
    {
        using var app = Boot();
        // This one has no id. Asking for 200 below must match neither it nor its neighbour 201.
        Schedule(new NotificationData { TrackingId = "NoId", DeliveryTime = TimeService.Instance.Now.AddDays(1) });
        Schedule(new NotificationData { Id = 201, TrackingId = "ScavengerHunt24HoursReminderNotification", DeliveryTime = TimeService.Instance.Now.AddDays(1) });

        Assert.False(NotificationService.Instance.IsEventScheduled(200));
        Assert.True(NotificationService.Instance.IsEventScheduled(201));
        // The literal pins the channel id, so a change to the constant fails here.
        Assert.Equal("com.kestrow.parking.channel", NotificationService.ChannelId);
    }

    [Fact]
    public void Records_created_before_the_manager_exists_are_queued_and_scheduled_once_the_permission_is_known()
    {
        // A service without a manager cannot build a notification, so it returns null but keeps
        // the data as pending. That is why one pending record can be adopted below.
        var early = new NotificationService(null);
        Assert.Null(early.CreateNotification(DailyReward(new DateTime(2030, 1, 1))));
        // Callers pass on whatever CreateNotification returned, so null has to be accepted here
        // without an exception.
        early.ScheduleNotification(null);
        Assert.False(early.IsEventScheduled(120));

        using var app = Boot();
        NotificationService.Instance.AdoptPending(early);
        // Adopting only moves the record over; it stays pending until a session start has led to
        // the permission check.
        Assert.Equal(1, NotificationService.Instance.PendingCount);

        // Replacing the session start sets off the permission check, and the frames after it let
        // the systems react.
        app.Contexts.app.ReplaceSessionStart(TimeService.Instance.UtcNow);
        app.RunFrames(2);

        Assert.Equal(0, NotificationService.Instance.PendingCount);
        Assert.True(NotificationService.Instance.IsEventScheduled(120));
    }

    [Fact]
    public void The_permission_is_stored_and_reported_only_when_it_changes()
    {
        // The first session starts with the boot and finds no stored permission.
        using var app = Boot();
        app.RunFrames(2);
        // A second session with the same permission must add no report, so Single below fails if
        // the check reports each time.
        app.Contexts.app.ReplaceSessionStart(TimeService.Instance.UtcNow);
        app.RunFrames(2);

        Assert.True(app.Contexts.app.notificationPermission.Value);
        // The default of -1 tells a missing entry from a stored 0.
        Assert.Equal(1, app.Preferences.GetInt(NotificationPermissionUserDataSystem.Key, -1));
        var reported = Assert.Single(AnalyticsLog.Shared.Records, r => r.Name == "notification_permission");
        Assert.Equal("True", reported.Get("granted"));
    }

    /// <summary>
    /// The permission is granted in both rows. Stored 0 differs from it and is reported; stored 1
    /// equals it and is not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_stored_permission_is_the_one_the_first_check_compares_with(int stored, bool reported)
    {
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt(NotificationPermissionUserDataSystem.Key, stored);
        // Booted without the Boot helper because the app must start with the prepared preferences.
        using var app = AppHarness.Boot(new AppHarnessOptions { DataDirectory = _data, Preferences = preferences });
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        app.RunFrames(2);

        Assert.True(app.Contexts.app.notificationPermission.Value);
        Assert.Equal(1, preferences.GetInt(NotificationPermissionUserDataSystem.Key, -1));
        Assert.Equal(reported, AnalyticsLog.Shared.Records.Any(r => r.Name == "notification_permission" && r.Get("granted") as string == "True"));
    }

    /// <summary>
    /// What a toast writes: the fonts draw no emoji, so they are left out (not drawn as "?"); a notification with a
    /// subtitle and no body (the jackpot's) shows its subtitle as the body, not an empty body under a long title.
    /// </summary>
    [Theory]
    [InlineData("Brindlemoss", "", "\U0001F527 Time to rebuild the car! Get on collectin'!", "Brindlemoss", "Time to rebuild the car! Get on collectin'!")]
    [InlineData("Jackpot ready!", "Your booster jackpot is ready. Come and play!", "", "Jackpot ready!", "Your booster jackpot is ready. Come and play!")]
    [InlineData("Race", "today", "You lead \u2764\uFE0F by 2", "Race · today", "You lead by 2")]
    [InlineData("Caf\u00E9 \u2013 d\u00E9j\u00E0 vu", "", "\u00BFListo?", "Caf\u00E9 \u2013 d\u00E9j\u00E0 vu", "\u00BFListo?")]
    public void A_toast_shows_its_texts_as_the_fonts_draw_them(string title, string subtitle, string body, string shownTitle, string shownBody) =>
        Assert.Equal((shownTitle, shownBody), NotificationToastScreen.Lines(title, subtitle, body));

    [Fact]
    public void The_workshop_reminders_carry_their_fixed_title()
    {
        using var app = Boot();
        CarBuildingNotifications.Schedule(CarBuildingNotifications.DailyId, "CarBuildingDailyNotification", CarBuildingNotifications.DailyTexts[0], TimeService.Instance.Now.AddHours(1));
        // Single throws if the reminder is missing or scheduled twice.
        var scheduled = NotificationService.Instance.Manager!.PendingNotifications.Single(n => n.Id == CarBuildingNotifications.DailyId);
        Assert.Equal("Brindlemoss", scheduled.Title);
        // Without a key there is nothing to look up again in another language, so the title stays
        // as it was scheduled.
        Assert.Equal("", scheduled.TitleKey);
    }

    /// <summary>Every notification the hunt and the workshop send opens their place; the island's too.</summary>
    [Theory]
    [InlineData(global::ScavengerHunt.Systems.NotificationsFeature.Reminder24Id, "ScavengerHunt")]
    [InlineData(global::ScavengerHunt.Systems.NotificationsFeature.Reminder48Id, "ScavengerHunt")]
    [InlineData(global::ScavengerHunt.Systems.NotificationsFeature.HourlyId, "ScavengerHunt")]
    [InlineData(global::ScavengerHunt.Systems.NotificationsFeature.EndsSoonId, "ScavengerHunt")]
    [InlineData(CarBuildingNotifications.StartId, "CarBuilding")]
    [InlineData(CarBuildingNotifications.EndId, "CarBuilding")]
    [InlineData(CarBuildingNotifications.InstallDoneId, "CarBuilding")]
    [InlineData(CarBuildingNotifications.DailyId, "CarBuilding")]
    [InlineData(IdleReadyToCollectNotificationsSystem.NotificationId, "IdleReady")]
    public void A_notification_of_a_place_has_its_target(int id, string place) =>
        Assert.Equal(place, NotificationTargets.For(global::Kestrow.Contexts.sharedInstance, new LocalNotification { Id = id })?.Name);
}
