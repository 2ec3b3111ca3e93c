using Kestrow;
using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace ChestGame.Systems;

/// <summary>Schedules the daily chest reminder for tomorrow at 14:00 local time, at every start.</summary>
public sealed class ChestsEveryDayNotification(Contexts contexts) : IInitializeSystem
{
    public const int NotificationId = 190;

    public void Initialize()
    {
        if (!contexts.config.kestrow.ChestGameEveryDayNotification) return;
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(NotificationId);
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = NotificationId,
            Title = "🎁 Open Chests!",
            Body = "🔑✨ Collect keys to unlock chests and get awesome rewards!",
            TrackingId = "ChestDailyNotification",
            DeliveryTime = TimeService.Instance.Now.Date.AddDays(1).AddHours(14),
        }));
    }

    /// <summary>The chest game's keys are collected on the level, whose key counter shows them: the level is all its notifications open.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 700)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("Chests", MenuBarTab.None, null, NotificationId, global::ChestGame.CollectedKeysUserDataSystem.ReminderNotificationId) { ToLevel = true });
}
