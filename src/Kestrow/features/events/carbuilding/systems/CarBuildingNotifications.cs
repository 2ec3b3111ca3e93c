using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services.Notifications;
using Kestrow.Views.Menus;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>
/// The event's four reminders: start (182), last chance (183), install done (180) and the daily one (181), all
/// titled "Brindlemoss"; their bodies are fixed texts too.
/// </summary>
public static class CarBuildingNotifications
{
    public const string Title = "Brindlemoss";
    public const int InstallDoneId = 180;
    public const int DailyId = 181;
    public const int StartId = 182;
    public const int EndId = 183;

    public static readonly string[] DailyTexts =
    [
        "🧰 That car ain’t gonna built itself! Play now to get a unique skin!",
        "🚗 Woah that car needs repairs! Come fix it!",
        "🚓 Car parts scattered all over - come get 'em!",
    ];

    public static TimeSpan LocalOffset => TimeService.Instance.Now - TimeService.Instance.UtcNow;

    public static DateTime ToLocal(long unixSeconds) => CarBuildingService.UnixTimeStampToDateTime(unixSeconds) + LocalOffset;

    /// <summary>The first period's start reminder after its delay and its last-chance reminder before its end.</summary>
    public static void ScheduleStartAndEnd(Contexts contexts, long end)
    {
        var config = contexts.config.carBuilding;
        Schedule(StartId, "CarBuildingStartNotification", "🔧 Time to rebuild the car! Get on collectin'!",
            TimeService.Instance.Now.AddMinutes(config.CarBuildingFirstNotificationDelay));
        Schedule(EndId, "CarBuildingEndNotification", "🚨 Very little time remains to fix your car and get the unique skin! Hurry!",
            ToLocal(end).AddMinutes(-config.CarBuildingLateNotificationDelay));
    }

    public static void Schedule(int id, string trackingId, string body, DateTime local)
    {
        var notifications = NotificationService.Instance;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
            { Id = id, Title = Title, Body = body, TrackingId = trackingId, DeliveryTime = local }));
    }

    /// <summary>The workshop's start, its last chance, an install done and the daily reminder open its tile in the hub.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 300)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("CarBuilding", MenuBarTab.Events, global::Kestrow.Features.Events.Views.EventsHubTiles.CarBuilding, StartId, EndId, InstallDoneId, DailyId));
}
