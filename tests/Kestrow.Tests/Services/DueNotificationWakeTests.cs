/*
 * Runs ShowDueNotificationsSystem alone in an EventsWorld, moves the test clock by hand and
 * compares the ids the notification manager has shown so far.
 */
using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Features.Events;

namespace Kestrow.Tests.Services;

/// <summary>Taking due notifications, by a system that sleeps until the next delivery time or the next scheduling.</summary>
public sealed class DueNotificationWakeTests
{
    private static void Schedule(int id, double seconds) =>
        NotificationService.Instance.ScheduleNotification(NotificationService.Instance.CreateNotification(new NotificationData
        {
            Id = id, TrackingId = "Test", Title = "t", Body = "b", DeliveryTime = TimeService.Instance.Now.AddSeconds(seconds),
        }));

    /// <summary>
    /// Holds everything shown since the start, in order, so each expected list also proves that
    /// nothing was shown twice.
    /// </summary>
    private static int[] Shown() => NotificationService.Instance.Manager!.ShownNotifications.Select(n => n.Id ?? 0).ToArray();

    [Fact]
    public void A_notification_is_taken_at_its_local_time_when_scheduled_while_asleep_and_at_once_when_the_local_offset_passes_it()
    {
        using var world = new EventsWorld();
        Schedule(1, 30);
        var systems = EventsWorld.Start(new ShowDueNotificationsSystem(world.Contexts));
        EventsWorld.Run(systems, 2);
        Assert.Empty(Shown());

        // Not before the game is up.
        world.Clock.Advance(31);
        EventsWorld.Run(systems);
        Assert.Empty(Shown());
        world.Contexts.app.isGameReady = true;
        EventsWorld.Run(systems);
        Assert.Equal([1], Shown());

        Schedule(2, 10);
        EventsWorld.Run(systems, 2);
        // After 9 of the 10 seconds nothing may appear; the tenth reaches the delivery time
        // exactly, and that already counts as due.
        world.Clock.Advance(9);
        EventsWorld.Run(systems);
        Assert.Equal([1], Shown());
        world.Clock.Advance(1);
        EventsWorld.Run(systems);
        Assert.Equal([1, 2], Shown());

        Schedule(3, 2 * 3600);
        EventsWorld.Run(systems, 2);
        // The clock itself stands still here. Local time jumps three hours and passes the delivery
        // time two hours ahead, so the sleeping system must notice a changed offset as well as
        // elapsed time.
        world.Clock.LocalOffset += TimeSpan.FromHours(3);
        EventsWorld.Run(systems);
        Assert.Equal([1, 2, 3], Shown());
    }
}
