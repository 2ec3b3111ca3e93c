using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>
/// The event's four reminders: start (182), last chance (183), install done (180) and the daily one (181). Their
/// title is the workshop's own name, in the player's language (a bare place name said nothing of what they are about).
/// </summary>
public static class CarBuildingNotifications
{
    public const string TitleKey = Localization.KeyCarBuildingScreenTitle;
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
            { Id = id, Title = Contexts.sharedInstance.app.Texts()[TitleKey], TitleKey = TitleKey, Body = body, TrackingId = trackingId, DeliveryTime = local }));
    }
}

/// <summary>A started install is reminded of when it is done; a finished or dropped one cancels the reminder.</summary>
public sealed class CarBuildingInstallNotificationSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingInstallTime);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!CarBuildingService.IsEnabled(contexts)) return;
        NotificationService.Instance.CancelNotification(CarBuildingNotifications.InstallDoneId);
        var time = contexts.game.CarBuildingInstallTimeOrDefault(0);
        if (time < 1) return;
        CarBuildingNotifications.Schedule(CarBuildingNotifications.InstallDoneId, "CarBuildingInstallDoneNotification",
            "🔧 Part successfully installed - start rebuilding your car again!", CarBuildingNotifications.ToLocal(time));
    }
}

/// <summary>At every start: the daily reminder is dropped and, while an install runs, planned for tomorrow at 15:00.</summary>
public sealed class CarBuildingEveryDayNotification(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        NotificationService.Instance.CancelNotification(CarBuildingNotifications.DailyId);
        if (!CarBuildingService.IsEnabled(contexts) || !contexts.game.hasCarBuildingInstallTime || contexts.game.carBuildingInstallTime.Value < 1) return;
        var text = CarBuildingNotifications.DailyTexts[EventsRandom.Stream.Int(CarBuildingNotifications.DailyTexts.Length)];
        CarBuildingNotifications.Schedule(CarBuildingNotifications.DailyId, "CarBuildingDailyNotification", text, TimeService.Instance.Now.Date.AddDays(1).AddHours(15));
    }
}

/// <summary>The event's analytics: the period's report, an installed part shown on the model, and an install.</summary>
public static class CarBuildingTrackingServiceExension
{
    public const string CarBuildingMain = "car_building_main";
    public const string CarBuildingCollect = "car_building_collect";
    public const string CarBuildingInstall = "car_building_install";

    public static void TrackCarBuildingMain(this Tracking tracking)
    {
        var contexts = Contexts.sharedInstance;
        tracking.Track(t =>
        {
            var config = contexts.config.carBuilding;
            var game = contexts.game;
            var end = game.CarBuildingEndTimeStampOrDefault(0);
            var progress = CarBuildingService.Progress(contexts);
            var timeOver = CarBuildingService.IsTimeOverIn(contexts);
            var status = progress == config.CarBuildPartCount ? "complete" : timeOver ? "incomplete" : "start";
            t.LogFirebaseEvent(1, CarBuildingMain,
            [
                new Parameter("event_start_ts", (end - config.CarBuildingDuration).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new Parameter("total_pieces", config.CarBuildPartCount),
                new Parameter("event_complete_ts", (timeOver ? end + config.CarBuildingOvertimeDuration : CarBuildingService.NowSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new Parameter("total_pieces_collected", progress),
                new Parameter("nr_entries_main", game.CarBuildingEnteredScreenOrDefault(0)),
                new Parameter("event_status", status),
                new Parameter("reward_item", status == "complete" ? "build_car" : ""),
            ]);
        });
    }

    public static void TrackCarBuildingCollect(this Tracking tracking, string progression, string itemName)
    {
        var contexts = Contexts.sharedInstance;
        tracking.Track(t => t.LogFirebaseEvent(1, CarBuildingCollect,
        [
            new Parameter("event_ts", CarBuildingService.NowSeconds),
            new Parameter("progression", progression),
            new Parameter("unlock_method", progression == "normal" ? "free" : "rewarded"),
            new Parameter("item_name", itemName),
            new Parameter("is_last_piece", CarBuildingService.Progress(contexts) == contexts.config.carBuilding.CarBuildPartCount ? "True" : "False"),
        ]));
    }

    public static void TrackCarBuildingInstall(this Tracking tracking) =>
        tracking.Track(t => t.LogFirebaseEvent(1, CarBuildingInstall, [new Parameter("event_ts", CarBuildingService.NowSeconds)]));
}
