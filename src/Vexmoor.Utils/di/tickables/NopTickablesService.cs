
/*
 * Accepts registrations and drops them, so nothing is ever ticked; it holds no state, which lets
 * callers share one instance.
 */
namespace Vexmoor.Utils.Di.Tickables;

public sealed class NopTickablesService : ITickablesService
{
    public static readonly NopTickablesService Instance = new();

    public void Add(ITickable tickable, TickType tickType) { }
    public void Remove(ITickable tickable, TickType tickType) { }
    public void RemoveNow(ITickable tickable, TickType tickType) { }
}
