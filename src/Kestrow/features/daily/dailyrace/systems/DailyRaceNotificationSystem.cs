using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>
/// At every level start of a running race, replans the two reminders: in two hours, whether an opponent will lead or the
/// player does; and two hours before the end, whether the player was left behind.
/// </summary>
public sealed class DailyRaceNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const int AheadId = 1551;
    public const int LeftId = 1552;
    public const string TrackingId = "DailyRaceNotification";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    /// <summary>
    /// Replans at level starts of a running race only: once it has ended, a level start leaves the reminders planned
    /// during it as they are, and they still arrive.
    /// </summary>
    private static void Cancel()
    {
        NotificationService.Instance.CancelNotification(AheadId);
        NotificationService.Instance.CancelNotification(LeftId);
    }

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsRunning(contexts) || !game.hasDailyRaceStartTime) return;
        Cancel();
        var config = contexts.config.kestrow;
        var texts = contexts.app.Texts();
        var now = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now;
        var end = game.dailyRaceStartTime.Value.AddMinutes(config.DailyRaceDurationMinutes);
        var player = game.dailyRaceSelfEntity is { hasDailyRaceLevelAmount: true } self ? self.dailyRaceLevelAmount.Value : 0;
        var goal = config.DailyRaceGoalLevels.ToString(CultureInfo.InvariantCulture);
        if (now.AddHours(2) < end.AddMinutes(-150))
        {
            var at = now.AddHours(2);
            if (Leader(at) is not { } leader) return;
            var notification = leader.Level > player
                ? new NotificationData { Id = AheadId, Title = texts.DailyRaceNotificationAheadTitle, TrackingId = TrackingId,
                    Body = texts.DailyRaceNotificationAheadDesc((leader.Level - player).ToString(CultureInfo.InvariantCulture)) }
                : new NotificationData { Id = AheadId, Title = texts.DailyRaceNotificationNumberOneTitle,
                    Body = texts.DailyRaceNotificationNumberOneDesc(leader.Name, goal) };
            Schedule(notification, at);
        }
        if (now.AddMinutes(30) < end.AddHours(-2))
        {
            var at = end.AddHours(-2);
            if (Leader(at) is not { } leader) return;
            var notification = leader.Level > player
                ? new NotificationData { Id = LeftId, Title = texts.DailyRaceNotificationLeftTitle(leader.Name), Body = texts.DailyRaceNotificationLeftDesc }
                : new NotificationData { Id = AheadId, Title = texts.DailyRaceNotificationNumberOneTitle, TrackingId = TrackingId,
                    Body = texts.DailyRaceNotificationNumberOneDesc(leader.Name, goal) };
            Schedule(notification, at);
        }
    }

    private static void Schedule(NotificationData data, DateTime at)
    {
        data.DeliveryTime = at;
        var notifications = NotificationService.Instance;
        notifications.ScheduleNotification(notifications.CreateNotification(data));
    }

    /// <summary>The opponent projected furthest at <paramref name="at"/> (the earlier on ties), with its projected count.</summary>
    public (string Name, int Level)? Leader(DateTime at)
    {
        var config = contexts.config.kestrow;
        var t = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.TimeFraction(config, contexts.game.dailyRaceStartTime.Value, at);
        var speeds = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.CommaList(config.DailyRaceNpcSpeed);
        (string Name, int Level)? best = null;
        foreach (var opponent in contexts.game.GetGroup(GameMatcher.DailyRaceNpcIndex).GetEntities())
        {
            var level = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.OpponentLevel(config, speeds, opponent, t);
            if (best is null || level > best.Value.Level)
                best = (opponent.DailyRacePlayerNameOrDefault(""), level);
        }
        return best;
    }

    /// <summary>Ahead or overtaken: the standings (or the offer, once the race is over) open over the main menu.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 900)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("DailyRace", MenuBarTab.Home, null, AheadId, LeftId) { Place = global::Kestrow.Features.Daily.DailyRace.Views.DailyRaceButton.OpenIfOffered });
}
