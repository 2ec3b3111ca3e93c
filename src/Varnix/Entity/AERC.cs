namespace Varnix;

/// <summary>Owner counter of an entity: an entity stays alive while any owner retains it.</summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}

/// <summary>Owner counter that records its owners, so a double retain or a stray release is caught.</summary>
public sealed class SafeAERC : IAERC
{
    private readonly Entity _entity;
    private readonly HashSet<object> _owners = new();

    public SafeAERC(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => _owners.Count;

    public HashSet<object> owners => _owners;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, owner);
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        }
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
