namespace Varnix;

/// <summary>Owner counter of an entity: an entity stays alive while any owner retains it.</summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}

/// <summary>
/// Owner counter that records its owners, so a double retain or a stray release is caught. Owners
/// are compared by their own equality, as a set with the default comparer would: equal hashes, then
/// <see cref="object.Equals(object)"/>. An entity has few owners (its context, the groups holding
/// it, a collector or system for a moment), so they are kept in a small array with their hashes
/// instead of a hash set, which cost several times as much per retain and release.
/// </summary>
public sealed class SafeAERC : IAERC
{
    private readonly Entity _entity;
    private object?[] _owners = new object?[4];
    private int[] _hashes = new int[4];
    private int _count;

    public SafeAERC(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => _count;

    /// <summary>The owners as a set of their own equality; a new set on each read, for messages and checks.</summary>
    public HashSet<object> owners
    {
        get
        {
            var set = new HashSet<object>(_count);
            for (var i = 0; i < _count; i++)
            {
                set.Add(_owners[i]!);
            }
            return set;
        }
    }

    /// <summary>Whether an owner equal to <paramref name="owner"/> holds the entity; allocates nothing.</summary>
    public bool IsRetainedBy(object owner) => IndexOf(owner, EqualityComparer<object>.Default.GetHashCode(owner)) >= 0;

    public void Retain(object owner)
    {
        var hash = EqualityComparer<object>.Default.GetHashCode(owner);
        if (IndexOf(owner, hash) >= 0)
        {
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, owner);
        }
        if (_count == _owners.Length)
        {
            Array.Resize(ref _owners, _count * 2);
            Array.Resize(ref _hashes, _count * 2);
        }
        _owners[_count] = owner;
        _hashes[_count] = hash;
        _count += 1;
    }

    public void Release(object owner)
    {
        var index = IndexOf(owner, EqualityComparer<object>.Default.GetHashCode(owner));
        if (index < 0)
        {
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        }
        _count -= 1;
        _owners[index] = _owners[_count];
        _hashes[index] = _hashes[_count];
        _owners[_count] = null;
    }

    /// <summary>Searched from the newest owner: collectors and systems let go soon after they retain.</summary>
    private int IndexOf(object owner, int hash)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_hashes[i] == hash && EqualityComparer<object>.Default.Equals(_owners[i], owner))
            {
                return i;
            }
        }
        return -1;
    }
}

/// <summary>Bare owner counter without any checks.</summary>
public sealed class UnsafeAERC : IAERC
{
    private int _retainCount;

    public int retainCount => _retainCount;

    public void Retain(object owner) => _retainCount += 1;

    public void Release(object owner) => _retainCount -= 1;
}
