using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;
using XMas.Model;

namespace XMas
{
    /// <summary>The event's stored keys, each under the game's name.</summary>
    public static class XMasKeys
    {
        public static string EventEndDateTime => LevelService.GameName + ".XMas.EventEndDateTime";
        public static string EventCompleted => LevelService.GameName + ".XMas.EventCompleted";
        public static string EventSeen => LevelService.GameName + ".XMas.EventSeen";
        public static string Quests => LevelService.GameName + ".XMas.Quests";
        public static string QuestLastTime => LevelService.GameName + ".XMas.Quest.LastTime";
        public static string Snowflakes => LevelService.GameName + ".XMas.Snowflakes";
        public static string RewardState(int index) => LevelService.GameName + ".XMas.Reward." + index.ToString(CultureInfo.InvariantCulture) + ".State";
    }

    /// <summary>Puts the configuration "XMasEventConfig" on the Config context; its remote switch is read as it is added.</summary>
    public sealed class InitializeXMasConfigSystem(Contexts contexts) : IInitializeSystem
    {
        public const string ConfigName = "XMasEventConfig";

        private static readonly Logger Logger = Log.For("XMas." + nameof(InitializeXMasConfigSystem));

        public void Initialize() => contexts.config.ReplaceXMasEventConfig(ShippedConfigs.LoadOrDefault<ScriptableXMasEventConfig>(ConfigName, Logger));
    }

    /// <summary>
    /// The event's end, decided once per start. A stored end is read back; without one, a start with the switch on
    /// begins the event now for its days and stores the end. The end is stored as invariant round-trip UTC text, so a
    /// change of the device's regional settings cannot lose it; an end stored in an older build's culture form is still
    /// read (invariant, then the current culture). Text that reads as neither is deleted and the event is off for this
    /// run. The event is available while the end is ahead at start.
    /// </summary>
    public sealed class InitializeEventEndDateTimeSystem(Contexts contexts) : IInitializeSystem
    {
        private static readonly Logger Logger = Log.For("XMas." + nameof(InitializeEventEndDateTimeSystem));

        public void Initialize()
        {
            var game = contexts.game;
            var store = GamePreferences.Store;
            var key = XMasKeys.EventEndDateTime;
            var now = TimeService.Instance.UtcNow;
            if (store.HasKey(key))
            {
                var text = store.GetString(key);
                if (!TryParse(text, out var end))
                {
                    Logger.Error($"The stored end of the Christmas event \"{text}\" is not a date; it is deleted.");
                    store.DeleteKey(key);
                    return;
                }
                game.ReplaceXMasEventEndDateTime(end);
            }
            else if (contexts.config.xMasEvent.XMasEventEnabled)
            {
                var end = now.AddDays(contexts.config.xMasEvent.EventDurationInDays);
                store.SetString(key, Format(end));
                game.ReplaceXMasEventEndDateTime(end);
            }
            game.isXMasEventAvailable = game.hasXMasEventEndDateTime && game.xMasEventEndDateTime.Value > now;
        }

        public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

        /// <summary>Round-trip text first, then an older build's general date-and-time text of the invariant or the current culture.</summary>
        public static bool TryParse(string text, out DateTime utc)
        {
            const DateTimeStyles styles = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            var parsed = DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, styles, out utc)
                         || DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out utc)
                         || DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out utc);
            return Platform.Core.StoredTime.Kept(parsed, ref utc, "A Christmas event time");
        }
    }

    /// <summary>The completion flag, kept as 1 or 0 under ".XMas.EventCompleted".</summary>
    public sealed class EventCompletedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
        PersistedValue.Flag(PersistedStore.Preferences, () => XMasKeys.EventCompleted),
        ContextValue.Flag(GameMatcher.XMasEventCompleted, () => contexts.game.isXMasEventCompleted, v => contexts.game.isXMasEventCompleted = v));

    /// <summary>The event is completed exactly while every reward of the track is claimed.</summary>
    public sealed class EventCompletedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        private readonly IGroup<GameEntity> _rewards = contexts.game.GetGroup(GameMatcher.XMasRewardIndex);

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.XMasRewardState);

        protected override void Execute(List<GameEntity> entities)
        {
            var all = true;
            foreach (var reward in _rewards)
                if (!reward.hasXMasRewardState || reward.xMasRewardState.Value != XMasRewardState.Claimed) all = false;
            contexts.game.isXMasEventCompleted = all;
        }
    }

    /// <summary>
    /// The three reminders, planned at start while the event is available: new tasks tomorrow (160), the last day
    /// (161) and three days left (162), each only while its moment is still ahead.
    /// </summary>
    public sealed class EventNotificationSystem(Contexts contexts) : IInitializeSystem
    {
        public const int QuestAvailableId = 160;
        public const int LastChanceId = 161;
        public const int ReminderId = 162;
        public const string QuestAvailableTrackingId = "XmasQuestReadyNotification";
        public const string LastChanceTrackingId = "XmasLastChanceNotification";
        public const string ReminderTrackingId = "XmasReminderNotification";

        public void Initialize()
        {
            var game = contexts.game;
            if (!game.isXMasEventAvailable || !game.hasXMasEventEndDateTime) return;
            var notifications = NotificationService.Instance;
            notifications.CancelNotification(QuestAvailableId);
            notifications.CancelNotification(ReminderId);
            notifications.CancelNotification(LastChanceId);
            var texts = contexts.app.Texts();
            var now = TimeService.Instance.UtcNow;
            var offset = TimeService.Instance.Now - now;
            var end = game.xMasEventEndDateTime.Value;
            // One day plus the device's offset from UTC: the same local time tomorrow.
            var a = TimeSpan.FromDays(1) + offset;
            if (a < TimeSpan.Zero) return;
            Schedule(new NotificationData { Id = QuestAvailableId, Title = texts.XMasQuestAvailableTitle, Body = texts.XMasQuestAvailableDescription,
                TrackingId = QuestAvailableTrackingId }, now + a);
            if (end.AddDays(-1) - now < TimeSpan.Zero) return;
            Schedule(new NotificationData { Id = LastChanceId, Title = texts.XMasLastChanceTitle, Body = texts.XMasLastChanceDescription,
                TrackingId = LastChanceTrackingId }, end.AddDays(-1) + offset);
            if (end.AddDays(-3) - now < TimeSpan.Zero) return;
            Schedule(new NotificationData { Id = ReminderId, Title = texts.XMasReminderTitle, Body = texts.XMasReminderDescription,
                TrackingId = ReminderTrackingId }, end.AddDays(-3) + offset);
        }

        private static void Schedule(NotificationData data, DateTime local)
        {
            data.DeliveryTime = local;
            var notifications = NotificationService.Instance;
            notifications.ScheduleNotification(notifications.CreateNotification(data));
        }
    }

    /// <summary>Whether the event may be offered: it runs and the player has reached its start level.</summary>
    public static partial class QuestService
    {
        public static bool IsAvailable() => IsAvailable(Contexts.sharedInstance);

        public static bool IsAvailable(Contexts contexts) =>
            contexts.game.isXMasEventAvailable && contexts.config.hasXMasEventConfig &&
            contexts.game.CompletedLevelsOrDefault(0) + 1 >= contexts.config.xMasEvent.EventStartLevel;
    }
}
