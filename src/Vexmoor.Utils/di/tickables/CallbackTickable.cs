
namespace Vexmoor.Utils.Di.Tickables;

public sealed class CallbackTickable(Action tick) : ITickable
{
    public void Tick() => tick();
}
