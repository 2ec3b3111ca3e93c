
/*
 * Reports each value as active and drops both activation calls and event subscriptions, so no
 * handler is ever called.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopEnumActiveSource<T> : NopActiveSource, IEnumActiveSource<T>
{
    public static readonly NopEnumActiveSource<T> Instance = new();
    public event Action<T, bool> OnActiveChanged { add { } remove { } }
    public bool IsActive(T type) => true;
    public void SetActive(object owner, T type, bool active) { }
}
