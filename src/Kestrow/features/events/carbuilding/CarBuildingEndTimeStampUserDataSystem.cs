using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>
/// The period's end: read back at start; the first start with the event on starts the first period now and plans
/// its start and last-chance reminders. Written as decimal text on every change.
/// </summary>
public sealed partial class CarBuildingEndTimeStampUserDataSystem
{
    public override void Initialize()
    {
        if (!CarBuildingService.IsEnabled(contexts)) return;
        if (GamePreferences.Store.HasKey(Key))
        {
            base.Initialize();
            return;
        }
        var end = CarBuildingService.NowSeconds + contexts.config.carBuilding.CarBuildingDuration;
        contexts.game.ReplaceCarBuildingEndTimeStamp(end);
        CarBuildingNotifications.ScheduleStartAndEnd(contexts, end);
    }
}
