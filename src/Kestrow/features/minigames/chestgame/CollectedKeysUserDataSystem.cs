using Kestrow;
using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.UserData.Backend;
using Varnix;

namespace ChestGame;

/// <summary>Stores the held keys and keeps the "more keys" reminder two hours after the count last changed.</summary>
public sealed class CollectedKeysUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string KEY = "Brindlemoss.ChestGame.CollectedKeys";
    public const int ReminderNotificationId = 191;

    public void Initialize() => contexts.game.ReplaceChestGameCollectedKeys(GamePreferences.Store.GetInt(KEY, 0));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChestGameCollectedKeys);

    protected override bool Filter(GameEntity entity) => entity.hasChestGameCollectedKeys;

    protected override void Execute(List<GameEntity> entities)
    {
        var keys = contexts.game.chestGameCollectedKeys.Value;
        GamePreferences.Store.SetInt(KEY, keys);
        if (!contexts.config.kestrow.ChestGameReminderNotification) return;
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(ReminderNotificationId);
        if (keys < 1) return;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = ReminderNotificationId,
            Title = "🔑 Get more keys!",
            Body = "🔑⭐💯 Chests are waiting to be unlocked - collect keys and grab your 🎁 reward!",
            TrackingId = "ChestsCollectMoreNotification",
            DeliveryTime = TimeService.Instance.Now.AddHours(2),
        }));
    }
}
