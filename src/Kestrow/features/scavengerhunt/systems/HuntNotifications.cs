/*
 * Schedules and cancels the hunt's local reminders through the notification service.
 * NotificationsFeature gathers four systems and holds the static helpers they share. The event
 * becoming available triggers the reminders tied to its start and end, while a new find triggers
 * the two-hour one. Each kind of reminder has a fixed id, by which a pending one is recognised and
 * cancelled. The two-hour reminder also keeps its count and last time in the preferences, so its
 * limit outlasts a restart.
 */
using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.UserData.Backend;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace ScavengerHunt.Systems
{
    /// <summary>
    /// The hunt's reminders: a day and two days after the event's start, three hours before its end, and two hours
    /// after finds (three a day at most); all cancelled once the event is over or a hunt completed. Every delivery
    /// time is handed over in local time.
    /// </summary>
    public sealed class NotificationsFeature : Feature
    {
        public const int EndsSoonId = 200;
        public const int Reminder24Id = 201;
        public const int Reminder48Id = 202;
        public const int HourlyId = 203;

        public NotificationsFeature(Contexts contexts)
        {
            // The cancelling system comes last: when the event becomes available after a completed
            // hunt, it removes what the systems before it have just scheduled.
            Add(new ScheduleHourlyNotificationSystem(contexts));
            Add(new ScheduleEventReminderNotificationsSystem(contexts));
            Add(new ScheduleEventEndsSoonNotificationSystem(contexts));
            Add(new CancelNotificationsSystem(contexts));
        }

        /// <summary>
        /// Builds both text keys from textKey, so "ReminderHourly" looks up
        /// "ScavengerHunt.LocalNotifications.ReminderHourly.Title" and its ".Description". A key
        /// without a text is shown as it stands, and without a service nothing is scheduled.
        /// </summary>
        public static void Schedule(Contexts contexts, int id, string textKey, string trackingId, DateTime localDelivery, bool autoCancel)
        {
            var texts = contexts.app.LocalizationOrDefault(null);
            var title = "ScavengerHunt.LocalNotifications." + textKey + ".Title";
            var body = "ScavengerHunt.LocalNotifications." + textKey + ".Description";
            var service = NotificationService.Instance;
            if (service is null) return;
            service.ScheduleNotification(service.CreateNotification(new NotificationData
            {
                Id = id,
                Title = texts?[title] ?? title,
                Body = texts?[body] ?? body,
                TrackingId = trackingId,
                ShouldAutoCancel = autoCancel,
                DeliveryTime = localDelivery,
            }));
        }

        /// <summary>
        /// Comparing with true turns a missing service into false, so callers go on to Schedule,
        /// which then returns early.
        /// </summary>
        public static bool IsScheduled(int id) => NotificationService.Instance?.IsEventScheduled(id) == true;

        public static void Cancel(int id) => NotificationService.Instance?.CancelNotification(id);

        /// <summary>
        /// Null until the event's end is known. The result is on the UTC clock like the end, so it
        /// must be compared with UtcNow.
        /// </summary>
        public static DateTime? Start(Contexts contexts) =>
            contexts.game.hasScavengerHuntEventEndDateTime ? contexts.game.scavengerHuntEventEndDateTime.Value.AddDays(-contexts.config.scavengerHunt.EventDurationInDays) : null;
    }

    /// <summary>Two hours after a new find, a reminder, unless one is pending; at most three until a start-up a day later.</summary>
    [FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
    public sealed class ScheduleHourlyNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        public const string CountKey = "ScavengerHunt.HourlyNotification.TimesShownToday";
        public const string LastKey = "ScavengerHunt.HourlyNotification.LastShownKey";

        public void Initialize()
        {
            var store = GamePreferences.Store;
            // The range is checked before the ticks become a date, as DateTime accepts no others.
            // Missing or unreadable text falls back to MinValue, a gap so long that the count is
            // reset below.
            var last = long.TryParse(store.GetString(LastKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
                ? Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Local, LastKey)
                : DateTime.MinValue;
            // Measures elapsed time, not calendar days: with the last reminder set at 18:00
            // yesterday, a start-up at 17:00 keeps the count and one at 19:00 clears it.
            if ((TimeService.Instance.Now - last).TotalDays > 1) store.SetInt(CountKey, 0);
        }

        /// <summary>
        /// Objects built from a stored hunt can arrive already found; the class's filter drops them
        /// while they are initializing, so only finds made in play count.
        /// </summary>
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            // A pending reminder keeps its time; further finds neither move it nor use up the
            // count.
            if (NotificationsFeature.IsScheduled(NotificationsFeature.HourlyId)) return;
            var store = GamePreferences.Store;
            var count = store.GetInt(CountKey, 0);
            // Counts 0, 1 and 2 pass, and the third reminder stores 3, which stops a fourth.
            if (count > 2) return;
            var now = TimeService.Instance.Now;
            NotificationsFeature.Schedule(contexts, NotificationsFeature.HourlyId, "ReminderHourly", "ScavengerHunt2HourlyReminderNotification", now.AddHours(2), true);
            store.SetInt(CountKey, count + 1);
            // These are local ticks, matching the Local kind with which Initialize reads them
            // back.
            store.SetString(LastKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The reminders one and two days after the event's start; none once the first is past.</summary>
    public sealed class ScheduleEventReminderNotificationsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        public void Initialize()
        {
            // Execute schedules both without asking whether they are pending, so leftovers of an
            // earlier run are dropped at start-up.
            NotificationsFeature.Cancel(NotificationsFeature.Reminder48Id);
            NotificationsFeature.Cancel(NotificationsFeature.Reminder24Id);
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntEventAvailable.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            if (NotificationsFeature.Start(contexts) is not { } start) return;
            var utc = TimeService.Instance.UtcNow;
            var local = TimeService.Instance.Now;
            // The wait is measured in UTC and then added to the local clock. With a start at 10:00
            // UTC, a time now of 16:00 UTC and a local clock at 18:00, the wait is 18 hours and
            // delivery falls at 12:00 local the next day, which is 10:00 UTC.
            var a = start.AddHours(24) - utc;
            if (a < TimeSpan.Zero) return;
            NotificationsFeature.Schedule(contexts, NotificationsFeature.Reminder24Id, "Reminder24Hours", "ScavengerHunt24HoursReminderNotification", local + a, false);
            var b = start.AddHours(48) - utc;
            if (b >= TimeSpan.Zero)
                NotificationsFeature.Schedule(contexts, NotificationsFeature.Reminder48Id, "Reminder48Hours", "ScavengerHunt48HoursReminderNotification", local + b, false);
        }
    }

    /// <summary>Three hours before the event's end, a warning.</summary>
    public sealed class ScheduleEventEndsSoonNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntEventAvailable.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            // Unlike the start reminders, a warning already pending is kept, not replaced.
            if (!game.hasScavengerHuntEventEndDateTime || NotificationsFeature.IsScheduled(NotificationsFeature.EndsSoonId)) return;
            // The end is UTC; the scheduler takes local times like the other reminders.
            var local = TimeService.Instance.Now + (game.scavengerHuntEventEndDateTime.Value.AddHours(-3) - TimeService.Instance.UtcNow);
            NotificationsFeature.Schedule(contexts, NotificationsFeature.EndsSoonId, "EventEndsSoon", "ScavengerHuntEndsSoonNotification", local, false);
        }
    }

    /// <summary>Once the event is over or a hunt completed, every hunt reminder is cancelled.</summary>
    public sealed class CancelNotificationsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.ScavengerHuntEventAvailable.Added(), GameMatcher.FirstTimeHuntCompleted.Added(), GameMatcher.HuntComplete.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            // Reminders stand only while the event is available and neither completion flag is
            // set. The first-completion flag is persisted, so it still counts after a restart.
            if (game.isScavengerHuntEventAvailable && !game.isFirstTimeHuntCompleted && !game.isHuntComplete) return;
            NotificationsFeature.Cancel(NotificationsFeature.EndsSoonId);
            NotificationsFeature.Cancel(NotificationsFeature.Reminder48Id);
            NotificationsFeature.Cancel(NotificationsFeature.Reminder24Id);
            NotificationsFeature.Cancel(NotificationsFeature.HourlyId);
        }
    }
}
