namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>The names of the event's three analytics events.</summary>
public static class CarBuildingTrackingEvents
{
    public const string CarBuildingMain = "car_building_main";
    public const string CarBuildingCollect = "car_building_collect";
    public const string CarBuildingInstall = "car_building_install";
}
