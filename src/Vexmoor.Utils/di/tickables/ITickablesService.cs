
/*
 * Registers tickables per tick type; removal must name the type used when adding.
 */
namespace Vexmoor.Utils.Di.Tickables;

public interface ITickablesService
{
    void Add(ITickable tickable, TickType tickType);
    void Remove(ITickable tickable, TickType tickType);
    void RemoveNow(ITickable tickable, TickType tickType);
}
