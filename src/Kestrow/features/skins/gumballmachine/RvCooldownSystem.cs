using Kestrow.App;
using Kestrow.Services;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>
/// Keeps the cooldown flag true exactly while the stored moment lies ahead. It sleeps until the moment, on the wall
/// clock's alarms, or until the moment or the flag is changed from elsewhere.
/// </summary>
public sealed class RvCooldownSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly DateWake _wake = new(contexts.gameState.CreateCollector(
        GameStateMatcher.AnyOf(GameStateMatcher.GumballMachineRvSpinAvailableAt, GameStateMatcher.GumballMachineRvSpinCooldownActive).AddedOrRemoved()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        var state = contexts.gameState;
        var active = state.hasGumballMachineRvSpinAvailableAt && (state.gumballMachineRvSpinAvailableAt.Value - TimeService.Instance.UtcNow).TotalSeconds > 0;
        if (state.isGumballMachineRvSpinCooldownActive != active) state.isGumballMachineRvSpinCooldownActive = active;
        _wake.Date.At(active ? TimeService.WallTime(state.gumballMachineRvSpinAvailableAt.Value) : double.PositiveInfinity);
        _wake.Clear();
    }
}
