using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Utils.Di.Tickables;

/// <summary>
/// Ticks registered tickables each frame: pre-update, update, then late update; fixed-update tickables at a fixed
/// step of <see cref="FixedStep"/> seconds of scaled time, as many steps as the frame covered.
/// </summary>
public sealed class TickablesService : SceneComponent, ITickablesService, IFrameUpdatable
{
    public const float FixedStep = 0.02f;

    private readonly TickablesContainerTickable _preUpdateTickables = new();
    private readonly TickablesContainerTickable _updateTickables = new();
    private readonly TickablesContainerTickable _lateUpdateTickables = new();
    private readonly TickablesContainerTickable _fixedUpdateTickables = new();
    private float _fixedTime;

    public void FrameUpdate(FrameTime time)
    {
        _preUpdateTickables.Tick();
        _updateTickables.Tick();
        _lateUpdateTickables.Tick();
        for (_fixedTime += time.DeltaTime; _fixedTime >= FixedStep; _fixedTime -= FixedStep) _fixedUpdateTickables.Tick();
    }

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
