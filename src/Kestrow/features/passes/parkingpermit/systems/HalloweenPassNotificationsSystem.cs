/*
 * Keeps the local reminders of a permit run in step with its stored end. Setting the availability
 * flag triggers Execute, which cancels the old reminders, derives the delivery times from the end
 * and the configured duration, and schedules them with localized texts. The end must be stored by
 * the time Execute runs, or nothing is scheduled. The same table of ids feeds the tap target
 * registered for the hub.
 */
using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>Each time the run becomes available: its four notifications are cancelled and scheduled again from its end.</summary>
public sealed class HalloweenPassNotificationsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Order matters: Execute pairs each entry with the delivery time at the same index, so a new
    /// entry needs a time there too.
    /// </summary>
    public static readonly (int Id, string Title, string Body)[] Notifications =
    [
        (600, "HalloweenPass.Notification.TwoDaysSinceStarted.Title", "HalloweenPass.Notification.TwoDaysSinceStarted.Body"),
        (601, "HalloweenPass.Notification.TwoDaysRemaining.Title", "HalloweenPass.Notification.TwoDaysRemaining.Body"),
        (602, "HalloweenPass.Notification.TwelveHoursRemaining.Title", "HalloweenPass.Notification.TwelveHoursRemaining.Body"),
        (603, "HalloweenPass.Notification.LastChance.Title", "HalloweenPass.Notification.LastChance.Body"),
    ];

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitBattlePassAvailable.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var service = NotificationService.Instance;
        // Cancelling comes before the guard below, so reminders of an earlier run go even when no
        // end is known.
        foreach (var n in Notifications) service.CancelNotification(n.Id);
        if (!contexts.game.hasParkingPermitBattlePassEnd || !contexts.config.hasKestrowConfig) return;
        var end = ParkingPermitKeys.FromUnixSeconds(contexts.game.parkingPermitBattlePassEnd.Value);
        var start = end.AddSeconds(-contexts.config.kestrow.ParkingPermitDurationSeconds);
        // With a duration of 604800 seconds and an end on the 10th at 12:00, the start is the 3rd
        // at 12:00 and the times are the 5th 12:00, the 8th 12:00, the 10th 00:00 and, after the
        // run, the 11th 00:00.
        DateTime[] times = [start.AddDays(2), end.AddHours(-48), end.AddHours(-12), end.AddHours(12)];
        // The moments are UTC; a notification is delivered at a local clock reading.
        var offset = TimeService.Instance.Now - TimeService.Instance.UtcNow;
        var texts = contexts.app.Texts();
        for (var i = 0; i < Notifications.Length; i++)
        {
            var (id, title, body) = Notifications[i];
            var notification = service.CreateNotification(new NotificationData { Id = id, Title = texts[title], Body = texts[body], DeliveryTime = times[i] + offset });
            service.ScheduleNotification(notification);
        }
    }

    /// <summary>The permit's notifications (two days in, two days and twelve hours left, the last chance) open its tile in the hub.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 1000)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("ParkingPermit", MenuBarTab.Events, global::Kestrow.Features.Passes.Views.SeasonalPassHubTiles.ParkingPermit, [.. Notifications.Select(n => n.Id)]));
}
