
/*
 * Reports each index as active, even after SetBlocked or SetActive, and drops event subscriptions,
 * so no handler is ever called.
 */
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopIndexActiveSource : NopActiveSource, IIndexActiveSource
{
    public static readonly NopIndexActiveSource Instance = new();
    public event Action<int, bool> OnActiveStateChanged { add { } remove { } }
    public bool IsActive(int index) => true;
    public void SetActive(object owner, int index, bool active) { }
    public void SetBlocked(int index, bool blocked) { }
}
