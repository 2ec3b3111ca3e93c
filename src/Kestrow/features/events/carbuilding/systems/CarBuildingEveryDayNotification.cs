/*
 * Plans the daily reminder from the install time, which must therefore be loaded before this runs.
 */
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.Model;
using Kestrow.Services.Notifications;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>At every start: the daily reminder is dropped and, while an install runs, planned for tomorrow at 15:00.</summary>
public sealed class CarBuildingEveryDayNotification(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        // Cancelling precedes the checks, so a reminder planned at an earlier start goes even when
        // no install runs now.
        NotificationService.Instance.CancelNotification(CarBuildingNotifications.DailyId);
        if (!CarBuildingService.IsEnabled(contexts) || !contexts.game.hasCarBuildingInstallTime || contexts.game.carBuildingInstallTime.Value < 1) return;
        var text = CarBuildingNotifications.DailyTexts[EventsRandom.Stream.Int(CarBuildingNotifications.DailyTexts.Length)];
        // Date drops the time of day: a start on Monday at 23:50 gives Tuesday 15:00.
        CarBuildingNotifications.Schedule(CarBuildingNotifications.DailyId, "CarBuildingDailyNotification", text, TimeService.Instance.Now.Date.AddDays(1).AddHours(15));
    }
}
