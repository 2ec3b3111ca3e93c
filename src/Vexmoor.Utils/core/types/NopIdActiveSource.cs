
/*
 * Reports each id as active, tracked or not, and drops activation calls and event subscriptions,
 * so no handler is called.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopIdActiveSource<T> : NopActiveSource, IIdActiveSource<T>
{
    public static readonly NopIdActiveSource<T> Instance = new();
    public event Action<T, bool> OnActiveChanged { add { } remove { } }
    public bool IsActive(T id) => true;
    public void SetActive(object owner, T id, bool active) { }
    public void Track(T id) { }
    public void Untrack(T id) { }
}
