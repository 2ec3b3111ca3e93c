
/*
 * Derives each answer from two layers: the owners that block everything, and every owner's changes
 * for single ids. A switch first updates these sets, then RaiseIfChanged compares the fresh
 * IsActive answer with the last recorded one and raises the event only if they differ.
 */
namespace Vexmoor.Utils.ActiveSource;

/// <summary>
/// Blocks of identifiers by owners, where an owner may also block everything and then make exceptions. While any
/// owner blocks everything, an identifier is active exactly when every such owner has made an exception for it.
/// Only tracked identifiers are announced.
/// </summary>
public class IdActiveSource<T> : IIdActiveSource<T> where T : notnull
{
    private readonly HashSet<T> _trackedIds = [];
    private readonly Dictionary<T, bool> _trackedValues = [];
    private readonly HashSet<object> _blockAll = [];
    /// <summary>
    /// The flag's use depends on the owner: true is a block by an owner outside _blockAll, false an
    /// exception by one inside it.
    /// </summary>
    private readonly Dictionary<object, HashSet<(T id, bool blocked)>> _concreteChanges = [];

    public IdActiveSource()
    {
    }

    public IdActiveSource(IEnumerable<T> ids)
    {
        foreach (var id in ids) Track(id);
    }

    public virtual event Action<T, bool>? OnActiveChanged;

    public virtual bool IsActive(T id)
    {
        if (_blockAll.Count > 0)
        {
            // With A and B both in _blockAll and only A holding (5, false), id 5 stays inactive
            // until B adds that pair too.
            foreach (var owner in _blockAll)
                if (!_concreteChanges.TryGetValue(owner, out var changes) || !changes.Contains((id, false))) return false;
            return true;
        }
        foreach (var changes in _concreteChanges.Values)
            if (changes.Contains((id, true))) return false;
        return true;
    }

    public virtual void SetActive(object owner, T id, bool active)
    {
        if (active) Unblock(owner, id);
        else Block(owner, id);
        RaiseIfChanged(id);
    }

    /// <summary>Starts announcing <paramref name="id"/>; its last answer is recorded as active.</summary>
    public virtual void Track(T id)
    {
        // Raises nothing even if the id is blocked now; the next check finds true recorded against
        // false and announces it. Add throws if the id is already tracked.
        _trackedValues.Add(id, true);
        _trackedIds.Add(id);
    }

    public virtual void Untrack(T id)
    {
        _trackedValues.Remove(id);
        _trackedIds.Remove(id);
    }

    public virtual void SetActiveAll(object owner, bool active)
    {
        if (active) ActivateAll(owner);
        else DeactivateAll(owner);
    }

    public void DeactivateAll(object owner)
    {
        // The total block covers the owner's single blocks, and its earlier exceptions are dropped
        // too.
        _concreteChanges.Remove(owner);
        _blockAll.Add(owner);
        RaiseAllIfChanged();
    }

    public void ActivateAll(object owner)
    {
        _concreteChanges.Remove(owner);
        _blockAll.Remove(owner);
        RaiseAllIfChanged();
    }

    private void Block(object owner, T id)
    {
        var changes = GetConcreteChanges(owner);
        changes.Remove((id, false));
        // An owner in _blockAll needs no pair: removing its exception already blocks the id again.
        if (!_blockAll.Contains(owner)) changes.Add((id, true));
    }

    private void Unblock(object owner, T id)
    {
        var changes = GetConcreteChanges(owner);
        changes.Remove((id, true));
        if (_blockAll.Contains(owner)) changes.Add((id, false));
        else if (changes.Count == 0) _concreteChanges.Remove(owner);
    }

    private HashSet<(T id, bool blocked)> GetConcreteChanges(object owner)
    {
        if (!_concreteChanges.TryGetValue(owner, out var changes)) _concreteChanges[owner] = changes = [];
        return changes;
    }

    private void RaiseAllIfChanged()
    {
        foreach (var id in _trackedIds) RaiseIfChanged(id);
    }

    private void RaiseIfChanged(T id)
    {
        var now = IsActive(id);
        if (_trackedValues[id] == now) return;
        // Stored before the event, so a handler that switches the same id is compared with the
        // current answer.
        _trackedValues[id] = now;
        OnActiveChanged?.Invoke(id, now);
    }
}
