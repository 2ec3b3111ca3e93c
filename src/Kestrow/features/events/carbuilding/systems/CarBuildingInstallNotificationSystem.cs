/*
 * Keeps a single pending reminder in step with the install time: each collected change of
 * CarBuildingInstallTime cancels the old reminder and, when the time is 1 or more, schedules a new
 * one at that moment converted to local time.
 */
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services.Notifications;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>A started install is reminded of when it is done; a finished or dropped one cancels the reminder.</summary>
public sealed class CarBuildingInstallNotificationSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingInstallTime);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!CarBuildingService.IsEnabled(contexts)) return;
        // Cancelling comes before the zero check, so an install time set back to 0 leaves no
        // reminder behind.
        NotificationService.Instance.CancelNotification(CarBuildingNotifications.InstallDoneId);
        var time = contexts.game.CarBuildingInstallTimeOrDefault(0);
        if (time < 1) return;
        CarBuildingNotifications.Schedule(CarBuildingNotifications.InstallDoneId, "CarBuildingInstallDoneNotification",
            "🔧 Part successfully installed - start rebuilding your car again!", CarBuildingNotifications.ToLocal(time));
    }
}
