using Kestrow.App;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Plans notification 130 for the end of the shortest countdown whenever a new unlock time is set.</summary>
public sealed class QuestReadyToCollectNotificationSystem(Contexts contexts) : ReplannedNotificationSystem<GameEntity>(contexts.game, NotificationId)
{
    public const int NotificationId = 130;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestUnlockTime);

    protected override NotificationData? Next()
    {
        var cooling = contexts.game.GetGroup(GameMatcher.QuestCooldown).GetEntities();
        if (cooling.Length == 0) return null;
        var m = cooling.Min(e => e.questCooldown.Value);
        if (m < 0) return null;
        var texts = contexts.app.Texts();
        return DailyQuestNotifications.Reminder("QuestReadyToCollectNotification", texts.QuestNotificationTitle, texts.QuestNotificationDescription,
            TimeService.Instance.Now.AddSeconds(m));
    }
}
