using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.BattlePass;

/// <summary>The module's cleanup slot; its cleanup step does nothing, so it sleeps from its first run on.</summary>
public sealed class BattlePassCleanupEverythingSystem(Contexts contexts) : ICleanupSystem, IIdleSystem
{
    private readonly Contexts _contexts = contexts;

    /// <summary>A signal of no signals: nothing wakes it.</summary>
    public IWakeSignal WakeSignal { get; } = new AnyWakeSignal();

    public bool IsIdle => true;

    public void Cleanup()
    {
    }
}
