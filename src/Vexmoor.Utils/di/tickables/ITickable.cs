
namespace Vexmoor.Utils.Di.Tickables;

/// <summary>Something ticked once per frame by a tickables container.</summary>
public interface ITickable
{
    void Tick();
}
