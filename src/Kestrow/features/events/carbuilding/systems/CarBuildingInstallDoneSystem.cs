using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>
/// A timed install whose time has come installs its part. Between installs it sleeps until the first whole second
/// past the install's time on the wall clock's alarms (which ring at once when the clock goes back, is replaced or
/// changes its offset), or until the install time is set or the configuration changes.
/// </summary>
public sealed class CarBuildingInstallDoneSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly DateWake _wake = DateWake.OrConfig(contexts,
        contexts.game.CreateCollector(GameMatcher.CarBuildingInstallTime.AddedOrRemoved()), ConfigMatcher.CarBuildingConfig);

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        _wake.Date.Cancel();
        if (CarBuildingService.IsInstallDone(contexts))
        {
            contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
            contexts.game.ReplaceCarBuildingInstallTime(0);
        }
        else if (CarBuildingService.InstallDueIn(contexts) is { } due)
        {
            _wake.Date.At(due);
        }
        _wake.Clear();
    }
}
