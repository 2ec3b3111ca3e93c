using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Keeps the lives notifications: 151 when the lives will be full (whole periods from now), and 150 for the next life
/// when more than one is missing. None at the maximum.
/// </summary>
public sealed class LifeReadyNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const int NextLifeId = 150;
    public const int LivesFullId = 151;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Life);

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(NextLifeId);
        notifications.CancelNotification(LivesFullId);
        var game = contexts.game;
        var max = LifeService.MaxLives(contexts);
        var lives = game.life.Value;
        if (lives >= max) return;
        var texts = contexts.app.LocalizationOrDefault(null);
        var now = TimeService.Instance.Now;
        var recharge = LifeService.RechargeSeconds(contexts);
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = LivesFullId,
            Title = texts?["Life.Full.Notification.Title"] ?? "Life.Full.Notification.Title",
            Body = texts?["Life.Full.Notification.Description"] ?? "Life.Full.Notification.Description",
            TrackingId = "LifeFullNotification",
            DeliveryTime = now.AddSeconds((double)recharge * (max - lives)),
        }));
        if (lives + 1 >= max) return;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = NextLifeId,
            Title = texts?["Life.Restored.Notification.Title"] ?? "Life.Restored.Notification.Title",
            Body = texts?["Life.Restored.Notification.Description"] ?? "Life.Restored.Notification.Description",
            TrackingId = "LifeRestoredNotification",
            DeliveryTime = now.AddSeconds(game.LifeTimerOrDefault(recharge)),
        }));
    }

    /// <summary>The next life and all lives back open the challenges, which spend them and show the lives.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 1100)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("Lives", MenuBarTab.Challenges, null, NextLifeId, LivesFullId));
}
