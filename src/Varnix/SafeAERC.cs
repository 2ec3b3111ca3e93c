using System.Runtime.CompilerServices;

namespace Varnix;

/// <summary>
/// Owner counter that records its owners, so a double retain or a stray release is caught. Owners
/// are compared by their own equality, as a set with the default comparer would: equal hashes, then
/// <see cref="object.Equals(object)"/>. An entity has few owners (its context, the groups holding
/// it, a collector or system for a moment), so the first four are kept inside the counter with
/// their hashes, and more move to an array: no hash set, and one object per entity. The holds of the groups of the
/// entity's own context are counted, not recorded: each group's member set tells whether it holds the entity, and the
/// context answers for them wherever owners are shown or looked up.
/// </summary>
public sealed class SafeAERC : IAERC
{
    private const int InlineOwners = 4;

    private struct Owner
    {
        public object? owner;
        public int hash;
    }

    [InlineArray(InlineOwners)]
    private struct InlineOwnerArray
    {
        private Owner _first;
    }

    private readonly Entity _entity;
    private InlineOwnerArray _inline;
    // Every owner, once there were more than fit inside; null until then.
    private Owner[]? _spilled;
    private int _count;
    // Holds of the groups of the entity's own context, counted without a record (RetainMember).
    private int _members;
    // Groups of the context whose hold was released by hand while the entity was still a member: their hold counts no
    // more, and their own release later fails as a release by an owner that holds nothing. Null while there is none.
    private List<object>? _releasedByHand;

    public SafeAERC(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => _count + _members + (Held != null ? 1 : 0);

    /// <summary>The owners counted here, without the hold the entity keeps, which the entity counts itself.</summary>
    internal int recorded => _count + _members;

    // A collector's hold the entity keeps inside itself (Entity.RetainHeld): one more owner, its holder.
    private Hold? Held => _entity.HeldIn(this);

    /// <summary>The owners as a set of their own equality; a new set on each read, for messages and checks.</summary>
    public HashSet<object> owners
    {
        get
        {
            var set = new HashSet<object>(retainCount);
            foreach (var owner in Owners)
            {
                set.Add(Hold.OwnerOf(owner.owner!));
            }
            if (Held is { } held)
            {
                set.Add(held.holder);
            }
            if (_members > 0)
            {
                _entity.host.AddGroupsHolding(_entity, set);
                if (_releasedByHand != null)
                {
                    set.ExceptWith(_releasedByHand);
                }
            }
            return set;
        }
    }

    private Span<Owner> Owners => _spilled != null ? _spilled.AsSpan(0, _count) : ((Span<Owner>)_inline)[.._count];

    /// <summary>Whether an owner equal to <paramref name="owner"/> holds the entity; allocates nothing.</summary>
    public bool IsRetainedBy(object owner) => IsRetainedBy(owner, HashOf(owner));

    public void Retain(object owner) => Retain(owner, HashOf(owner));

    public void Release(object owner)
    {
        if (!_entity.hostRecorded)
        {
            Release(owner, HashOf(owner));
            return;
        }
        // A release by hand may be of the host's record, the first: the entity is told when the first record goes.
        var first = Entry(0).owner;
        Release(owner, HashOf(owner));
        if (_count == 0 || !ReferenceEquals(Entry(0).owner, first))
        {
            _entity.HostReleased();
        }
    }

    /// <summary>The hash an owner is recorded under.</summary>
    internal static int HashOf(object owner) => EqualityComparer<object>.Default.GetHashCode(owner);

    /// <summary>Retain with the owner's hash already known, as the framework's own owners keep it.</summary>
    internal void Retain(object owner, int hash)
    {
        if (IsRetainedBy(owner, hash))
        {
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, Hold.OwnerOf(owner));
        }
        if (_releasedByHand != null && _releasedByHand.Remove(owner))
        {
            // A member group's hold released by hand is taken again: it counts again, and the group's own release
            // later lets go of it.
            _members += 1;
            return;
        }
        Append(owner, hash);
    }

    /// <summary>A group of the entity's own context took it in: counted, not recorded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void RetainMember() => _members += 1;

    /// <summary>A group of the entity's own context let go of it: what <see cref="RetainMember"/> counted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ReleaseMember(object group)
    {
        if (_releasedByHand != null)
        {
            ReleaseMemberReleasedByHand(group);
            return;
        }
        _members -= 1;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ReleaseMemberReleasedByHand(object group)
    {
        if (_releasedByHand!.Remove(group))
        {
            if (_releasedByHand.Count == 0)
            {
                _releasedByHand = null;
            }
            throw new EntityIsNotRetainedByOwnerException(_entity, group);
        }
        _members -= 1;
    }

    /// <summary>
    /// Retain by a framework owner whose own set just took the entity in: holding it in that set is how the owner
    /// retains, so it cannot hold it already, and the search for a double retain is skipped.
    /// </summary>
    internal void RetainNew(object owner, int hash) => Append(owner, hash);

    /// <summary>
    /// The host's retain of the entity it just made live, as <see cref="RetainNew"/>. Whether it is the first record of
    /// the entity's own counter: a record stays first until it goes (a release moves only the newest record into the
    /// place of the one that went), so while the entity is told nothing else it has an owner, known without reading
    /// the counter.
    /// </summary>
    internal bool RetainHost(object owner, int hash, Entity entity)
    {
        Append(owner, hash);
        return _count == 1 && ReferenceEquals(entity, _entity);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Append(object owner, int hash)
    {
        if (_count < InlineOwners && _spilled == null)
        {
            ref var inline = ref _inline[_count];
            // The host's record may still stand there from before the entity was reused (ReleaseHost).
            if (!ReferenceEquals(inline.owner, owner))
            {
                inline.owner = owner;
            }
            inline.hash = hash;
            _count += 1;
            return;
        }
        AppendSpilled(owner, hash);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AppendSpilled(object owner, int hash)
    {
        if (_spilled == null)
        {
            _spilled = new Owner[InlineOwners * 2];
            ((Span<Owner>)_inline).CopyTo(_spilled);
            ((Span<Owner>)_inline).Clear();
        }
        else if (_count == _spilled.Length)
        {
            Array.Resize(ref _spilled, _count * 2);
        }
        ref var slot = ref _spilled[_count];
        slot.owner = owner;
        slot.hash = hash;
        _count += 1;
    }

    /// <summary>
    /// The host's release of its record at a destroy. When it is the only record (the entity is reusable at once), the
    /// record stays in its place past the count, so the host's retain of the entity reused writes no reference: it keeps
    /// alive only the host, which keeps the entity.
    /// </summary>
    internal void ReleaseHost(object host, int hash)
    {
        if (_count == 1 && _spilled == null && ReferenceEquals(_inline[0].owner, host))
        {
            _count = 0;
            return;
        }
        Release(host, hash);
    }

    /// <summary>Release with the owner's hash already known.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Release(object owner, int hash)
    {
        // Most often the newest owner lets go (a system after its run, a collector on its clear).
        var last = _count - 1;
        if (last >= 0)
        {
            ref var top = ref Entry(last);
            if (top.hash == hash && ReferenceEquals(top.owner, owner))
            {
                top = default;
                _count = last;
                return;
            }
        }
        ReleaseOlder(owner, hash);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ReleaseOlder(object owner, int hash)
    {
        var index = IndexOf(owner, hash);
        if (index < 0 && HeldBy(owner, hash))
        {
            _entity.DropHeld();
            return;
        }
        if (index < 0 && MemberOf(owner))
        {
            // A member group's hold released by hand: it counts no more, though the group keeps the entity.
            _members -= 1;
            (_releasedByHand ??= new List<object>()).Add(owner);
            return;
        }
        if (index < 0)
        {
            throw new EntityIsNotRetainedByOwnerException(_entity, Hold.OwnerOf(owner));
        }
        var owners = Owners;
        if (index == 0)
        {
            // The first record goes, which may be the host's.
            _entity.HostReleased();
        }
        _count -= 1;
        if (index != _count)
        {
            owners[index] = owners[_count];
        }
        owners[_count] = default;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Owner Entry(int index) => ref _spilled != null ? ref _spilled[index] : ref _inline[index];

    /// <summary>Whether the owner of that hash holds the entity, itself or through a hold.</summary>
    internal bool IsRetainedBy(object owner, int hash) => IndexOf(owner, hash) >= 0 || HeldBy(owner, hash) || MemberOf(owner);

    // Whether the owner is a group of the entity's own context whose counted hold stands.
    private bool MemberOf(object owner) =>
        _members > 0 && owner is not Hold && _entity.host.GroupHolds(owner, _entity)
        && (_releasedByHand == null || !_releasedByHand.Contains(owner));

    // Whether the hold the entity keeps is, or is held by, that owner.
    private bool HeldBy(object owner, int hash) =>
        Held is { } held && (owner is Hold ? ReferenceEquals(held, owner) : Holds(held.holder, owner, hash));

    /// <summary>
    /// Searched from the newest owner: collectors and systems let go soon after they retain. A hold's entry stands for
    /// its holder, so an owner is found there too (a hold itself only by its own entry).
    /// </summary>
    private int IndexOf(object owner, int hash)
    {
        var owners = Owners;
        for (var i = owners.Length - 1; i >= 0; i--)
        {
            ref var entry = ref owners[i];
            if (entry.hash == hash
                && (ReferenceEquals(entry.owner, owner) || EqualityComparer<object>.Default.Equals(entry.owner, owner)))
            {
                return i;
            }
            if (entry.hash == Hold.Hash && entry.owner is Hold hold && owner is not Hold && Holds(hold.holder, owner, hash))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool Holds(object holder, object owner, int hash) =>
        ReferenceEquals(holder, owner) || HashOf(holder) == hash && EqualityComparer<object>.Default.Equals(holder, owner);
}
