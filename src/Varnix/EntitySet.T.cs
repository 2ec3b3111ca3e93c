using System.Collections;
using System.Runtime.CompilerServices;

namespace Varnix;

/// <summary>
/// The entity set of groups, collectors and a context's live entities: the runtime's hash set specialised to entities compared by identity
/// and hashed by creation index, so no comparer is called through an interface on every add, remove
/// and lookup. It keeps that set's slot order exactly (a new member takes the most recently freed
/// slot, else the next one at the end), because callers see the order in every walk and in
/// <c>GetEntities</c>; and, like it, a walk goes on over a removal and fails after an add. Members a caller knows are
/// new may be appended without being chained into the buckets (<see cref="Append"/>, as a collector gathers); they
/// are chained before the next lookup, so a set that is only appended to, walked and cleared never hashes.
/// </summary>
public sealed class EntitySet<TEntity> : IEnumerable<TEntity> where TEntity : Entity
{
    // A free slot's next is FreeListStart minus the following free slot, as the runtime's set keeps it.
    private const int FreeListStart = -3;

    // The members apart from their links, so a walk reads one reference per slot; null at a free slot.
    private struct Member
    {
        public TEntity? entity;
    }

    private struct Link
    {
        public int hash;
        // The next slot of the same bucket, -1 at the chain's end; free slots encode the free list.
        public int next;
    }

    private int[] _buckets = new int[4];
    private Member[] _members = new Member[4];
    private Link[] _links = new Link[4];
    private int _count;
    // The last slots before _count hold this many appended members not chained into the buckets yet.
    private int _unchained;
    private int _freeList = -1;
    private int _freeCount;
    private int _version;
    // A set that keeps its cleared slots (a collector's, gathered again each time in much the same order) leaves the
    // members of a clear in place, so gathering the same entity into the same slot writes nothing. A walk under way
    // then ends at the clear, told by the version the clear gave and the one it found.
    private bool _keepsClearedSlots;
    private int _versionBeforeClear = -1;
    private int _versionOfClear = -1;

    public int Count => _count - _freeCount;

    /// <summary>From now on a clear leaves the members' slots as they were (see <see cref="Clear"/>).</summary>
    internal void KeepClearedSlots() => _keepsClearedSlots = true;

    // Written only when it changes: a slot that still holds the entity from before a clear is not written again.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int index, TEntity entity)
    {
        ref var member = ref _members[index].entity;
        if (!ReferenceEquals(member, entity))
        {
            member = entity;
        }
    }

    public bool Contains(TEntity entity) => IndexOf(entity) >= 0;

    public bool Add(TEntity entity)
    {
        var hash = entity.creationIndex;
        if (IndexOf(entity, hash) >= 0)
        {
            return false;
        }
        Insert(entity, hash);
        return true;
    }

    /// <summary>
    /// Adds an entity the caller knows is no member, without looking for it first, to a set never appended to (a
    /// group's) or with a slot free.
    /// </summary>
    internal void AddNew(TEntity entity) => Insert(entity, entity.creationIndex);

    /// <summary>
    /// Adds an entity the caller knows is no member at the end, as <see cref="AddNew"/> would with no slot free, and
    /// leaves chaining it to the next lookup.
    /// </summary>
    internal void Append(TEntity entity)
    {
        if (_freeCount > 0)
        {
            AddNew(entity);
            return;
        }
        if (_count == _members.Length)
        {
            Grow();
        }
        Put(_count, entity);
        _count += 1;
        _unchained += 1;
        _version += 1;
    }

    // Chains the appended members into the buckets, in slot order, as inserting them one by one would have.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ChainAppended()
    {
        for (var i = _count - _unchained; i < _count; i++)
        {
            Chain(i, _members[i].entity!.creationIndex);
        }
        _unchained = 0;
    }

    // Puts a taken slot at the head of its bucket's chain.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Chain(int index, int hash)
    {
        ref var bucket = ref _buckets[hash & (_buckets.Length - 1)];
        ref var link = ref _links[index];
        link.hash = hash;
        link.next = bucket - 1;
        bucket = index + 1;
    }

    // Takes a free slot, else the next one at the end, which only a set with every member chained gives: after a lookup
    // that found nothing, or in a group's set, which is never appended to.
    private void Insert(TEntity entity, int hash)
    {
        int index;
        if (_freeCount > 0)
        {
            index = _freeList;
            _freeList = FreeListStart - _links[index].next;
            _freeCount -= 1;
        }
        else
        {
            if (_count == _members.Length)
            {
                Grow();
            }
            index = _count;
            _count += 1;
        }

        Put(index, entity);
        Chain(index, hash);
        _version += 1;
    }

    public bool Remove(TEntity entity) => RemoveInlined(entity);

    /// <summary>The same, inlined where a group's update removes a member.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool RemoveInlined(TEntity entity)
    {
        var hash = entity.creationIndex;
        ref var bucket = ref _buckets[hash & (_buckets.Length - 1)];
        var previous = -1;
        for (var i = bucket - 1; i >= 0; previous = i, i = _links[i].next)
        {
            if (!ReferenceEquals(_members[i].entity, entity))
            {
                continue;
            }
            ref var link = ref _links[i];
            if (previous < 0)
            {
                bucket = link.next + 1;
            }
            else
            {
                _links[previous].next = link.next;
            }
            _members[i].entity = null;
            link.next = FreeListStart - _freeList;
            _freeList = i;
            _freeCount += 1;
            return true;
        }
        return _unchained != 0 && RemoveAppended(entity);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool RemoveAppended(TEntity entity)
    {
        ChainAppended();
        return Remove(entity);
    }

    public void Clear()
    {
        if (_count > 0)
        {
            if (_count != _unchained)
            {
                Array.Clear(_buckets);
            }
            if (_keepsClearedSlots)
            {
                // The slots past the count are read by no lookup (the buckets are empty) and by no walk begun from
                // now on; one under way ends here.
                _versionBeforeClear = _version;
                _version += 1;
                _versionOfClear = _version;
            }
            else
            {
                Array.Clear(_members, 0, _count);
            }
            // The links need no clearing: a slot's link is written whenever the slot is chained.
            _count = 0;
            _unchained = 0;
            _freeList = -1;
            _freeCount = 0;
        }
    }

    /// <summary>Copies the members in walk order to the start of <paramref name="array"/>.</summary>
    public void CopyTo(TEntity[] array)
    {
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_members[i].entity is { } entity)
            {
                array[n++] = entity;
            }
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TEntity entity) => IndexOf(entity, entity.creationIndex);

    // Looks in the chains, and chains the appended members first only when it did not find the entity there.
    private int IndexOf(TEntity entity, int hash)
    {
        for (var i = _buckets[hash & (_buckets.Length - 1)] - 1; i >= 0; i = _links[i].next)
        {
            if (ReferenceEquals(_members[i].entity, entity))
            {
                return i;
            }
        }
        return _unchained != 0 ? IndexOfAppended(entity, hash) : -1;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int IndexOfAppended(TEntity entity, int hash)
    {
        ChainAppended();
        return IndexOf(entity, hash);
    }

    /// <summary>Doubles the slots, which keeps their order, and chains the chained ones again into twice the buckets.</summary>
    private void Grow()
    {
        Array.Resize(ref _members, _members.Length * 2);
        Array.Resize(ref _links, _members.Length);
        _buckets = new int[_members.Length];
        for (var i = 0; i < _count - _unchained; i++)
        {
            ref var link = ref _links[i];
            if (link.next >= -1)
            {
                ref var bucket = ref _buckets[link.hash & (_buckets.Length - 1)];
                link.next = bucket - 1;
                bucket = i + 1;
            }
        }
    }

    /// <summary>
    /// Walks the slots taken when the walk began: an add, the only change that moves them or adds
    /// to them, fails the walk, and a removal or a clear only empties slots, which the walk skips (a clear that keeps
    /// its slots ends the walk, as the empty slots would have).
    /// </summary>
    public struct Enumerator : IEnumerator<TEntity>
    {
        private readonly EntitySet<TEntity> _set;
        private readonly Member[] _members;
        private readonly int _count;
        private readonly int _version;
        private int _index;
        private TEntity _current;

        internal Enumerator(EntitySet<TEntity> set)
        {
            _set = set;
            _members = set._members;
            _count = set._count;
            _version = set._version;
            _index = 0;
            _current = null!;
        }

        public readonly TEntity Current => _current;

        readonly object IEnumerator.Current => _current;

        public bool MoveNext()
        {
            if (_version != _set._version)
            {
                // Inline, with a call only to throw: a call that returns here would have the walk keep its state in
                // memory rather than in registers.
                if (_version != _set._versionBeforeClear || _set._version != _set._versionOfClear)
                {
                    ThrowModified();
                }
                _current = null!;
                return false;
            }
            while (_index < _count)
            {
                var entity = _members[_index++].entity;
                if (entity != null)
                {
                    _current = entity;
                    return true;
                }
            }
            _current = null!;
            return false;
        }

        public void Reset()
        {
            if (_version != _set._version)
            {
                EndAtClear();
                return;
            }
            _index = 0;
            _current = null!;
        }

        public readonly void Dispose()
        {
        }

        // Nothing but a clear that kept its slots since the walk began: the walk is over, as if it had met the
        // emptied slots. Anything else changed the set under the walk. (MoveNext tests the same inline.)
        private void EndAtClear()
        {
            if (_version != _set._versionBeforeClear || _set._version != _set._versionOfClear)
            {
                ThrowModified();
            }
            _current = null!;
        }

        private static void ThrowModified() =>
            throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
    }
}
