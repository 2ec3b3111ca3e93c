namespace Varnix;

/// <summary>One member of a <see cref="GroupMembers{TEntity}"/> walk: its components read straight from its slots.</summary>
public readonly struct GroupMember<TEntity> where TEntity : Entity
{
    private readonly TEntity[] _entities;
    private readonly Entity.Slot[] _slots;
    private readonly int _index;

    internal GroupMember(TEntity[] entities, Entity.Slot[] slots, int index)
    {
        _entities = entities;
        _slots = slots;
        _index = index;
    }

    public TEntity entity => _entities[_index];

    /// <summary>As <see cref="Entity.GetComponent(int)"/>: the component now at that index, or the same failure.</summary>
    public IComponent GetComponent(int index)
    {
        var component = _slots[index].component;
        if (component == null)
        {
            entity.ThrowMissingOnGet(index);
        }
        return component;
    }

    public bool HasComponent(int index) => _slots[index].component != null;
}
