/*
 * Plans a reminder when an object is found and limits how many are planned through two
 * preferences, a counter and the local ticks of the last scheduling. Execute raises the counter
 * and stores the ticks. Initialize is where the counter goes back to 0, so a session that keeps
 * running does not renew the limit.
 */
using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.UserData.Backend;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Two hours after a new find, a reminder, unless one is pending; at most three until a start-up a day later.</summary>
[FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
public sealed class ScheduleHourlyNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string CountKey = "ScavengerHunt.HourlyNotification.TimesShownToday";
    public const string LastKey = "ScavengerHunt.HourlyNotification.LastShownKey";

    public void Initialize()
    {
        var store = GamePreferences.Store;
        // Text that is no integer, or ticks outside DateTime's range, gives DateTime.MinValue;
        // that is far more than a day ago, so the counter is cleared.
        var last = long.TryParse(store.GetString(LastKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Local, LastKey)
            : DateTime.MinValue;
        // TotalDays keeps the fraction: 23 hours is about 0.96 and leaves the counter, 25 hours is
        // about 1.04 and clears it.
        if ((TimeService.Instance.Now - last).TotalDays > 1) store.SetInt(CountKey, 0);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (NotificationsFeature.IsScheduled(NotificationsFeature.HourlyId)) return;
        var store = GamePreferences.Store;
        var count = store.GetInt(CountKey, 0);
        // Counts 0, 1 and 2 pass and are stored as 1, 2 and 3; a 3 stops here.
        if (count > 2) return;
        var now = TimeService.Instance.Now;
        NotificationsFeature.Schedule(contexts, NotificationsFeature.HourlyId, "ReminderHourly", "ScavengerHunt2HourlyReminderNotification", now.AddHours(2), true);
        store.SetInt(CountKey, count + 1);
        store.SetString(LastKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }
}
