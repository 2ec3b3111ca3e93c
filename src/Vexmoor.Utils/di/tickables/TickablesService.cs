using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Utils.Di.Tickables;

/// <summary>
/// Ticks registered tickables in the engine's frame: pre-update then update tickables in the per-frame update, late
/// tickables in the late update (after every component's per-frame update), fixed-update tickables at each of the
/// engine's fixed steps. An error in the pre-update pass also skips that frame's update pass.
/// </summary>
public sealed class TickablesService : SceneComponent, ITickablesService, IFrameUpdatable, ILateFrameUpdatable, IFixedFrameUpdatable
{
    private readonly TickablesContainerTickable _preUpdateTickables = new();
    private readonly TickablesContainerTickable _updateTickables = new();
    private readonly TickablesContainerTickable _lateUpdateTickables = new();
    private readonly TickablesContainerTickable _fixedUpdateTickables = new();

    public void FrameUpdate(FrameTime time)
    {
        _preUpdateTickables.Tick();
        _updateTickables.Tick();
    }

    public void LateFrameUpdate(FrameTime time) => _lateUpdateTickables.Tick();

    public void FixedFrameUpdate(FrameTime time) => _fixedUpdateTickables.Tick();

    public void Add(ITickable tickable, TickType tickType) => Container(tickType).Add(tickable);

    public void Remove(ITickable tickable, TickType tickType) => Container(tickType).Remove(tickable);

    public void RemoveNow(ITickable tickable, TickType tickType)
    {
        var container = Container(tickType);
        container.Remove(tickable);
        container.ActuallyRemoveTickables();
    }

    private TickablesContainerTickable Container(TickType tickType) => tickType switch
    {
        TickType.FixedUpdate => _fixedUpdateTickables,
        TickType.LateUpdate => _lateUpdateTickables,
        TickType.PreUpdate => _preUpdateTickables,
        _ => _updateTickables,
    };
}
