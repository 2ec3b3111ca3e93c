using Kestrow.Features.Events.CarBuilding.Systems;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>
/// The car-building event, its systems in their order: the configuration, the stored end, install time, storage and
/// last part, the install timer, the stored progress and collected flag, the part on a car and its arrival, the
/// first-part popup, the end report and screen count, the badge, the reminders, the hidden skin and the car model.
/// </summary>
public sealed class CarBuildingFeature : Feature
{
    public CarBuildingFeature(Contexts contexts)
    {
        Add(new InitCarBuildingConfigSystem(contexts));
        Add(new CarBuildingEndTimeStampUserDataSystem(contexts));
        Add(new CarBuildingInstallTimeUserDataSystem(contexts));
        Add(new CarBuildingStorageUserDataSystem(contexts));
        Add(new CarBuildingLastPartUserDataSystem(contexts));
        Add(new CarBuildingInstallDoneSystem(contexts));
        Add(new CarBuildingProgressUserDataSystem(contexts));
        Add(new CarBuildingCollectedUserDataSystem(contexts));
        Add(new CarBuildingAttachPartSystem(contexts));
        Add(new CarBuildingReceivePartSystem(contexts));
        Add(new CarBuildingFirstProgressSystem(contexts));
        Add(new CarBuildingFirstProgressPopupSystem(contexts));
        Add(new CarBuildingEndTrackingDoneUserDataSystem(contexts));
        Add(new CarBuildingEnteredScreenUserDataSystem(contexts));
        Add(new CarBuildingEndTrackingSystem(contexts));
        Add(new CarBuildingNotificationSystem(contexts));
        Add(new CarBuildingInstallNotificationSystem(contexts));
        Add(new CarBuildingEveryDayNotification(contexts));
        Add(new CarBuildingNotificationUserDataSystem(contexts));
        Add(new CarBuildingHideRewardSkinSystem(contexts));
        Add(new CarBuildingLoadCarVisualsSystem(contexts));
    }
}
