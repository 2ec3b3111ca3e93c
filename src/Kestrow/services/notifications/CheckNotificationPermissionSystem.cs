using Kestrow.Services.Analytics;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Services.Notifications;

/// <summary>
/// At every session start asks whether notifications are allowed; a changed answer is stored and reported. Once the
/// answer is known, the records queued before the manager existed are scheduled (nothing else schedules them).
/// </summary>
public sealed class CheckNotificationPermissionSystem : DefaultReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public CheckNotificationPermissionSystem(Contexts contexts) : base(contexts.app) => _contexts = contexts;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart.Added());

    protected override void Execute(List<AppEntity> entities) => NotificationService.Instance.CheckPermission(OnPermission);

    private void OnPermission(bool granted)
    {
        var app = _contexts.app;
        var changed = !app.hasNotificationPermission || app.notificationPermission.Value != granted;
        if (changed)
        {
            app.ReplaceNotificationPermission(granted);
            Tracking.Instance?.TrackNotificationPermission(granted);
        }
        NotificationService.Instance.SchedulePendingNotifications();
    }
}
