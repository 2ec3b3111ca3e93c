/*
 * Cancels both reminders at start-up and plans them again when the event becomes available,
 * counting from the start that NotificationsFeature.Start yields; without a start nothing is
 * planned.
 */
using Kestrow;
using Kestrow.App;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>The reminders one and two days after the event's start; none once the first is past.</summary>
public sealed class ScheduleEventReminderNotificationsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        NotificationsFeature.Cancel(NotificationsFeature.Reminder48Id);
        NotificationsFeature.Cancel(NotificationsFeature.Reminder24Id);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntEventAvailable.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (NotificationsFeature.Start(contexts) is not { } start) return;
        var utc = TimeService.Instance.UtcNow;
        var local = TimeService.Instance.Now;
        // The difference is taken in UTC and added to the local clock below. With the start 20
        // hours ago, a is 4 hours and b is 28.
        var a = start.AddHours(24) - utc;
        // A start 30 hours ago gives -6 hours and ends the run here, so the second reminder is not
        // planned either.
        if (a < TimeSpan.Zero) return;
        NotificationsFeature.Schedule(contexts, NotificationsFeature.Reminder24Id, "Reminder24Hours", "ScavengerHunt24HoursReminderNotification", local + a, false);
        var b = start.AddHours(48) - utc;
        if (b >= TimeSpan.Zero)
            NotificationsFeature.Schedule(contexts, NotificationsFeature.Reminder48Id, "Reminder48Hours", "ScavengerHunt48HoursReminderNotification", local + b, false);
    }
}
