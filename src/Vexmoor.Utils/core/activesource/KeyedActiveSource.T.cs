
namespace Vexmoor.Utils.ActiveSource;

/// <summary>
/// The blocks of several owners over values of one kind: a value is active while no owner's list holds it. The
/// base of the index, guid and enumeration sources.
/// </summary>
public abstract class KeyedActiveSource<TKey> where TKey : notnull
{
    private readonly Dictionary<object, List<TKey>> _blockedInputs = [];

    public virtual bool IsActive(TKey key)
    {
        foreach (var blocked in _blockedInputs.Values)
            if (blocked.Contains(key)) return false;
        return true;
    }

    protected abstract IEnumerable<TKey> AllKeys { get; }

    protected abstract void Announce(TKey key, bool active);

    protected void Set(object owner, TKey key, bool active)
    {
        var was = IsActive(key);
        if (!_blockedInputs.TryGetValue(owner, out var blocked)) _blockedInputs[owner] = blocked = [];
        if (active) blocked.Remove(key);
        else if (!blocked.Contains(key)) blocked.Add(key);
        var now = IsActive(key);
        if (now != was) Announce(key, now);
    }

    public virtual void SetActiveAll(object owner, bool active)
    {
        foreach (var key in AllKeys) Set(owner, key, active);
    }

    public void DeactivateAll(object owner) => SetActiveAll(owner, false);

    public void ActivateAll(object owner) => SetActiveAll(owner, true);
}
