using Kestrow.App;
using Kestrow.Services.Notifications;
using Varnix;

namespace Kestrow.Features;

/// <summary>
/// One local notification planned again whenever the trigger fires: the one planned before is cancelled and the one
/// <see cref="Next"/> gives, if any, is planned under the id.
/// </summary>
public abstract class ReplannedNotificationSystem<TEntity>(IContext<TEntity> context, int id) : ReactiveSystem<TEntity>(context) where TEntity : Entity
{
    /// <summary>The notification to plan now, its delivery time set; none when there is nothing to remind of.</summary>
    protected abstract NotificationData? Next();

    protected override void Execute(List<TEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(id);
        if (Next() is not { } data) return;
        data.Id = id;
        notifications.ScheduleNotification(notifications.CreateNotification(data));
    }

    /// <summary>The game clock's local time at a moment given in UTC.</summary>
    protected static DateTime LocalAt(DateTime utc) => TimeService.Instance.Now + (utc - TimeService.Instance.UtcNow);
}
