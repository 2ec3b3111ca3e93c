
/*
 * An enum source that stays active; its event drops handlers, so Instance holds no subscribers.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopEnumActiveSource<T> : NopKeyedActiveSource<T>, IEnumActiveSource<T>
{
    public static readonly NopEnumActiveSource<T> Instance = new();
    public event Action<T, bool> OnActiveChanged { add { } remove { } }
}
