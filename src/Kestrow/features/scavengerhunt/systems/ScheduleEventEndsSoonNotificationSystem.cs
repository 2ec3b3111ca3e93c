using Kestrow;
using Kestrow.App;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Three hours before the event's end, a warning.</summary>
public sealed class ScheduleEventEndsSoonNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntEventAvailable.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasScavengerHuntEventEndDateTime || NotificationsFeature.IsScheduled(NotificationsFeature.EndsSoonId)) return;
        // The end is UTC; the scheduler takes local times like the other reminders.
        var local = TimeService.Instance.Now + (game.scavengerHuntEventEndDateTime.Value.AddHours(-3) - TimeService.Instance.UtcNow);
        NotificationsFeature.Schedule(contexts, NotificationsFeature.EndsSoonId, "EventEndsSoon", "ScavengerHuntEndsSoonNotification", local, false);
    }
}
