
/*
 * An id source that stays active; tracking records nothing and the event drops handlers, so
 * Instance can be shared.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopIdActiveSource<T> : NopKeyedActiveSource<T>, IIdActiveSource<T>
{
    public static readonly NopIdActiveSource<T> Instance = new();
    public event Action<T, bool> OnActiveChanged { add { } remove { } }
    public void Track(T id) { }
    public void Untrack(T id) { }
}
