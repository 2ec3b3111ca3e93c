/*
 * Cancels four hunt notifications by id through NotificationsFeature when an availability or
 * completion flag is set. Execute reads the flags from the game context, not from the collected
 * entities, so several changes need only one pass.
 */
using Kestrow;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace ScavengerHunt.Systems;

/// <summary>Once the event is over or a hunt completed, every hunt reminder is cancelled.</summary>
public sealed class CancelNotificationsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ScavengerHuntEventAvailable.Added(), GameMatcher.FirstTimeHuntCompleted.Added(), GameMatcher.HuntComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The event becoming available also triggers this system; with neither completion flag
        // set, the reminders must survive.
        if (game.isScavengerHuntEventAvailable && !game.isFirstTimeHuntCompleted && !game.isHuntComplete) return;
        NotificationsFeature.Cancel(NotificationsFeature.EndsSoonId);
        NotificationsFeature.Cancel(NotificationsFeature.Reminder48Id);
        NotificationsFeature.Cancel(NotificationsFeature.Reminder24Id);
        NotificationsFeature.Cancel(NotificationsFeature.HourlyId);
    }
}
