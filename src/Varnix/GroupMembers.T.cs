namespace Varnix;

/// <summary>
/// A group's members as they stood when it was taken, each with its components (<see cref="Group{TEntity}.GetMembers"/>).
/// A walk over it reads the members' slot arrays side by side and no entity until one is asked for; a member added or
/// removed meanwhile shows from the next one taken, as with <see cref="IGroup{TEntity}.GetEntities()"/>.
/// </summary>
public readonly struct GroupMembers<TEntity> where TEntity : Entity
{
    private readonly TEntity[] _entities;
    private readonly Entity.Slot[][] _slots;

    internal GroupMembers(TEntity[] entities, Entity.Slot[][] slots)
    {
        _entities = entities;
        _slots = slots;
    }

    public int count => _entities.Length;

    public GroupMember<TEntity> this[int i] => new(_entities, _slots[i], i);

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        private readonly TEntity[] _entities;
        private readonly Entity.Slot[][] _slots;
        private int _index;

        internal Enumerator(GroupMembers<TEntity> members)
        {
            _entities = members._entities;
            _slots = members._slots;
            _index = -1;
        }

        public readonly GroupMember<TEntity> Current => new(_entities, _slots[_index], _index);

        public bool MoveNext() => ++_index < _slots.Length;
    }
}
