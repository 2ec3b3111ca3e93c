
/*
 * Adapts a plain delegate to ITickable, so it can be registered.
 */
namespace Vexmoor.Utils.Di.Tickables;

public sealed class CallbackTickable(Action tick) : ITickable
{
    private readonly Action _tick = tick;

    public void Tick() => _tick();
}
