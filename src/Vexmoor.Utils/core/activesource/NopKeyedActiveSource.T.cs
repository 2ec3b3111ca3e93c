namespace Vexmoor.Utils.ActiveSource;

/// <summary>A do-nothing source keyed by <typeparamref name="TKey"/>: every key is active, and setting one changes nothing.</summary>
public abstract class NopKeyedActiveSource<TKey> : NopActiveSource
{
    public bool IsActive(TKey key) => true;
    public void SetActive(object owner, TKey key, bool active) { }
}
