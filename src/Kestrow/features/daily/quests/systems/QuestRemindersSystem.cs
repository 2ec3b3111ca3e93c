using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>
/// At each level start, plans the task reminders of its ids from today's date while the tasks are available, and
/// cancels those of its ids it does not plan. A reminder already scheduled as planned stays as it is.
/// </summary>
public abstract class QuestRemindersSystem(Contexts contexts, params int[] ids) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly bool[] _planned = new bool[ids.Length];

    protected Contexts Contexts { get; } = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected sealed override void Execute(List<GameEntity> entities)
    {
        Array.Clear(_planned);
        if (DailyQuestService.IsAvailable()) Plan(TimeService.Instance.Now.Date, Contexts.app.Texts());
        var notifications = NotificationService.Instance;
        for (var i = 0; i < ids.Length; i++)
            if (!_planned[i]) notifications.CancelNotification(ids[i]);
    }

    /// <summary>Plans one of this system's reminders (see <see cref="DailyQuestNotifications.Schedule"/>).</summary>
    protected void Schedule(int id, string trackingId, string title, string body, DateTime delivery)
    {
        var index = Array.IndexOf(ids, id);
        if (DailyQuestNotifications.Schedule(id, trackingId, title, body, delivery) && index >= 0) _planned[index] = true;
    }

    protected abstract void Plan(DateTime today, Localization texts);
}
