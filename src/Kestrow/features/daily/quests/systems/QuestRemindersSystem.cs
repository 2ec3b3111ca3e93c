using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>
/// At each level start, cancels the task reminders of its ids and, while the tasks are available, plans them again
/// from today's date.
/// </summary>
public abstract class QuestRemindersSystem(Contexts contexts, params int[] ids) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected Contexts Contexts { get; } = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected sealed override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        foreach (var id in ids) notifications.CancelNotification(id);
        if (DailyQuestService.IsAvailable()) Plan(TimeService.Instance.Now.Date, Contexts.app.Texts());
    }

    protected abstract void Plan(DateTime today, Localization texts);
}
