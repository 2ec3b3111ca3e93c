using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>Once the overtime is over, the period's report goes out once, for good.</summary>
public sealed class CarBuildingEndTrackingSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        if (contexts.game.isCarBuildingEndTrackingDone || !CarBuildingService.IsTimeOverIn(contexts)) return;
        contexts.game.isCarBuildingEndTrackingDone = true;
        Tracking.Instance?.TrackCarBuildingMain();
    }
}
