using Kestrow.Features.Events.CarBuilding.Model;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>A timed install whose time has come installs its part.</summary>
public sealed class CarBuildingInstallDoneSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        if (!CarBuildingService.IsInstallDone(contexts)) return;
        contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
        contexts.game.ReplaceCarBuildingInstallTime(0);
    }
}
