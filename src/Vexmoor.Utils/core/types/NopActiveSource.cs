
namespace Vexmoor.Utils.ActiveSource;

/// <summary>What every do-nothing source shares: switching all on or off for an owner changes nothing.</summary>
public abstract class NopActiveSource : IActiveSource
{
    public void SetActiveAll(object owner, bool active) { }
    public void ActivateAll(object owner) { }
    public void DeactivateAll(object owner) { }
}

/// <summary>A do-nothing source keyed by <typeparamref name="TKey"/>: every key is active, and setting one changes nothing.</summary>
public abstract class NopKeyedActiveSource<TKey> : NopActiveSource
{
    public bool IsActive(TKey key) => true;
    public void SetActive(object owner, TKey key, bool active) { }
}
