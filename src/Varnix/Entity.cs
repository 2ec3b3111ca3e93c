using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;

namespace Varnix;

/// <summary>
/// A numbered slot array of components, one slot per component index of its context. Change events
/// feed the context's groups; owners keep the entity alive; removed components go to the pools
/// shared with the context and are handed out again by <see cref="CreateComponent"/>.
/// </summary>
public class Entity
{
    /// <summary>
    /// One component slot. A struct around the reference, so storing a component is a plain write:
    /// a store into an array of the interface type pays a type check on every add and replace.
    /// </summary>
    internal struct Slot
    {
        public IComponent? component;
    }

    // First of the fields, so it shares the entity's first cache line with its header.
    private Slot[] _components = Array.Empty<Slot>();
    // The owning context, called directly rather than through a delegate on every change; other subscribers are
    // kept apart and are called after it, as they subscribed after it.
    private EntityHost? _host;
    // What is read seldom, kept apart so a walk over many entities reads fewer bytes of each: the handlers other
    // than the owning context's, and the cached arrays and text. Made when first needed.
    private Extras? _extras;

    private sealed class Extras
    {
        public EntityComponentChanged? added;
        public EntityComponentChanged? removed;
        public EntityComponentReplaced? replaced;
        public EntityEvent? released;
        public EntityEvent? destroy;

        // Each dropped when what it shows changes.
        public IComponent[]? components;
        public int[]? indices;
        public string? text;
        public StringBuilder? builder;
    }

    // Plain accessors: the framework runs on the main thread only.
    public event EntityComponentChanged? OnComponentAdded
    {
        add => (_extras ??= new Extras()).added += value;
        remove
        {
            if (_extras != null) _extras.added -= value;
        }
    }

    public event EntityComponentChanged? OnComponentRemoved
    {
        add => (_extras ??= new Extras()).removed += value;
        remove
        {
            if (_extras != null) _extras.removed -= value;
        }
    }

    public event EntityComponentReplaced? OnComponentReplaced
    {
        add => (_extras ??= new Extras()).replaced += value;
        remove
        {
            if (_extras != null) _extras.replaced -= value;
        }
    }

    public event EntityEvent? OnEntityReleased
    {
        add => (_extras ??= new Extras()).released += value;
        remove
        {
            if (_extras != null) _extras.released -= value;
        }
    }

    public event EntityEvent? OnDestroyEntity
    {
        add => (_extras ??= new Extras()).destroy += value;
        remove
        {
            if (_extras != null) _extras.destroy -= value;
        }
    }

    private int _creationIndex;
    // Occupied slots (never fewer), so removing all stops after the last one instead of walking every index. One byte,
    // with the flags and the hold's stamp beside it, keeps the entity at 72 bytes: from 255 on the count stays there and
    // tells nothing (removing all walks every index, then counts again).
    private byte _componentCount;
    private const byte CountUnknown = byte.MaxValue;
    private byte _flags;
    private const byte Enabled = 1;
    // The counter is the safe one, called without an interface.
    private const byte AercIsSafe = 2;
    // The owning context hears every change and the destroy request, and the last release.
    private const byte HostWatchesChanges = 4;
    private const byte HostWatchesRelease = 8;
    // The host's record stands first in the safe counter (SafeAERC.RetainHost): the entity has an owner, known without
    // a read of the counter, a cache line apart. Cleared when the first record goes or the entity is destroyed.
    private const byte HostRecorded = 16;

    private bool HostHearsChanges => (_flags & HostWatchesChanges) != 0;
    private bool HostHearsRelease => (_flags & HostWatchesRelease) != 0;

    private void SetFlag(byte flag, bool on) => _flags = (byte)(on ? _flags | flag : _flags & ~flag);
    private ComponentPool?[] _componentPools = Array.Empty<ComponentPool?>();
    private IAERC _aerc = null!;
    // A collector's hold kept in the entity itself rather than in its safe counter, so gathering the entity and
    // letting it go after the work write only the entity, whose line the change that gathered it just read. One at a
    // time: a second hold is recorded in the counter. The counter counts it and names its holder as an owner. The hold
    // stands while the entity's stamp is the hold's: a hold that lets go of all its entities at once moves its stamp on
    // (Hold.ReleaseAll), and the entity keeps the reference, so gathering it again through the same hold writes a number.
    private Hold? _held;
    private ushort _heldStamp;
    public int totalComponents => _components.Length;
    public int creationIndex => _creationIndex;
    public bool isEnabled => (_flags & Enabled) != 0;
    public ComponentPool?[] componentPools => _componentPools;
    public ContextInfo contextInfo => _host?.entityInfo!;
    public IAERC aerc => _aerc;
    public int retainCount => aercIsSafe ? SafeCounter.recorded + (HeldNow != null ? 1 : 0) : _aerc.retainCount;

    // The hold the entity keeps, while it stands.
    private Hold? HeldNow => _held is { } held && held.stamp == _heldStamp ? held : null;

    private SafeAERC SafeCounter => Unsafe.As<SafeAERC>(_aerc);

    public void Initialize(int creationIndex, int totalComponents, ComponentPool?[] componentPools,
        ContextInfo? contextInfo = null, IAERC? aerc = null)
    {
        InitializeSlots(creationIndex, totalComponents, componentPools, contextInfo);
        SetAerc(aerc ?? new SafeAERC(this));
    }

    /// <summary>
    /// The context's start of an entity, in two steps: the slot array (<paramref name="slots"/>, made by the
    /// context just before the entity, so the two lie side by side in memory and a walk over entities reads both
    /// together; else made here); the counter later (<see cref="InitializeAerc"/>). The <paramref name="host"/>
    /// describes the entity, and without one a host of its own does.
    /// </summary>
    internal void InitializeSlots(int creationIndex, int totalComponents, ComponentPool?[] componentPools,
        ContextInfo? contextInfo, Slot[]? slots = null, EntityHost? host = null)
    {
        Reactivate(creationIndex);
        _components = slots ?? new Slot[totalComponents];
        _componentCount = 0;
        _componentPools = componentPools;
        _host = host ?? new DetachedHost(contextInfo ?? CreateDefaultContextInfo(totalComponents));
    }

    internal void InitializeAerc(Func<Entity, IAERC> aercFactory) => SetAerc(aercFactory(this));

    private void SetAerc(IAERC aerc)
    {
        _aerc = aerc;
        SetFlag(AercIsSafe, aerc is SafeAERC);
        ClearHostRecorded();
    }

    private static ContextInfo CreateDefaultContextInfo(int totalComponents)
    {
        var names = new string[totalComponents];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = i.ToString();
        }
        return new ContextInfo("No Context", names, null);
    }

    public void Reactivate(int creationIndex)
    {
        _creationIndex = creationIndex;
        SetFlag(Enabled, true);
    }

    public void AddComponent(int index, IComponent component)
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException(AddMessage(index));
        }
        ref var slot = ref _components[index].component;
        if (slot != null)
        {
            throw new EntityAlreadyHasComponentException(index, AddMessage(index),
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        }

        slot = component;
        if (_componentCount != CountUnknown)
        {
            _componentCount += 1;
        }
        if (_extras != null)
        {
            DropViews();
        }
        RaiseAddedOrRemoved(index, component, true);
    }

    private string AddMessage(int index) => "Cannot add component '" + ComponentName(index) + "' to " + this + "!";

    public void RemoveComponent(int index)
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException(RemoveMessage(index));
        }
        if (!HasComponent(index))
        {
            throw new EntityDoesNotHaveComponentException(index, RemoveMessage(index),
                "You should check if an entity has the component before removing it.");
        }

        Replace(index, null);
    }

    private string RemoveMessage(int index) => "Cannot remove component '" + ComponentName(index) + "' from " + this + "!";

    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException(
                "Cannot replace component '" + ComponentName(index) + "' on " + this + "!");
        }

        if (HasComponent(index))
        {
            Replace(index, component);
        }
        else if (component != null)
        {
            AddComponent(index, component);
        }
    }

    /// <summary>The step shared by replace, remove and remove-all; an empty replacement removes.</summary>
    private void Replace(int index, IComponent? replacement)
    {
        ref var slot = ref _components[index].component;
        var previous = slot!;
        if (ReferenceEquals(replacement, previous))
        {
            RaiseReplaced(index, previous, previous);
            return;
        }

        slot = replacement;
        if (replacement != null)
        {
            if (_extras != null)
            {
                _extras.components = null;
            }
            RaiseReplaced(index, previous, replacement);
        }
        else
        {
            if (_componentCount != CountUnknown)
            {
                _componentCount -= 1;
            }
            if (_extras != null)
            {
                DropViews();
            }
            RaiseAddedOrRemoved(index, previous, false);
        }

        GetComponentPool(index).Push(previous);
    }

    // Each raise calls the context alone while the entity keeps nothing apart, and else takes the other handlers
    // before the context runs, as one delegate's invocation would: a handler subscribed meanwhile hears the next
    // change.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RaiseAddedOrRemoved(int index, IComponent component, bool added)
    {
        if (_extras == null)
        {
            if (HostHearsChanges)
            {
                _host!.ComponentAddedOrRemoved(this, index, component, added);
            }
            return;
        }
        RaiseAddedOrRemovedToAll(index, component, added);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RaiseAddedOrRemovedToAll(int index, IComponent component, bool added)
    {
        var others = added ? _extras!.added : _extras!.removed;
        if (HostHearsChanges)
        {
            _host!.ComponentAddedOrRemoved(this, index, component, added);
        }
        others?.Invoke(this, index, component);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RaiseReplaced(int index, IComponent previous, IComponent replacement)
    {
        if (_extras == null)
        {
            if (HostHearsChanges)
            {
                _host!.ComponentReplaced(this, index, previous, replacement);
            }
            return;
        }
        RaiseReplacedToAll(index, previous, replacement);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RaiseReplacedToAll(int index, IComponent previous, IComponent replacement)
    {
        var others = _extras!.replaced;
        if (HostHearsChanges)
        {
            _host!.ComponentReplaced(this, index, previous, replacement);
        }
        others?.Invoke(this, index, previous, replacement);
    }

    private void RaiseReleased()
    {
        var others = _extras?.released;
        if (HostHearsRelease)
        {
            _host!.Released(this);
        }
        others?.Invoke(this);
    }

    private void DropViews()
    {
        _extras!.components = null;
        _extras.indices = null;
        _extras.text = null;
    }

    public IComponent GetComponent(int index)
    {
        var component = _components[index].component;
        if (component == null)
        {
            ThrowMissingOnGet(index);
        }
        return component;
    }

    /// <summary>The slot array, made once with the entity and kept for its whole life, reused or not.</summary>
    internal Slot[] Slots => _components;

    // Only throws, so the JIT keeps it out of GetComponent and treats its call as one that does not return: a loop
    // that reads components keeps nothing alive across it (marked never to inline, the call was taken to return, and a
    // walk kept its values on the stack for it).
    [DoesNotReturn]
    internal void ThrowMissingOnGet(int index)
    {
        throw new EntityDoesNotHaveComponentException(index,
            "Cannot get component '" + ComponentName(index) + "' from " + this + "!",
            "You should check if an entity has the component before getting it.");
    }

    /// <summary>The components in index order. The array is cached: callers must not modify it.</summary>
    public IComponent[] GetComponents()
    {
        var views = _extras ??= new Extras();
        if (views.components == null)
        {
            var components = new IComponent[CountComponents()];
            var n = 0;
            foreach (var slot in _components)
            {
                if (slot.component != null)
                {
                    components[n++] = slot.component;
                }
            }
            views.components = components;
        }
        return views.components;
    }

    /// <summary>The occupied indices, ascending. The array is cached: callers must not modify it.</summary>
    public int[] GetComponentIndices()
    {
        var views = _extras ??= new Extras();
        if (views.indices == null)
        {
            var indices = new int[CountComponents()];
            var n = 0;
            for (var i = 0; i < _components.Length; i++)
            {
                if (_components[i].component != null)
                {
                    indices[n++] = i;
                }
            }
            views.indices = indices;
        }
        return views.indices;
    }

    private int CountComponents()
    {
        var count = 0;
        foreach (var slot in _components)
        {
            if (slot.component != null)
            {
                count += 1;
            }
        }
        return count;
    }

    public bool HasComponent(int index) => _components[index].component != null;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index].component == null)
            {
                return false;
            }
        }
        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index].component != null)
            {
                return true;
            }
        }
        return false;
    }

    public void RemoveAllComponents()
    {
        if (_extras != null)
        {
            _extras.text = null;
        }
        // Ascending, and a handler that adds a component at a higher index during the walk still
        // has it removed; the count only ends the walk once nothing is left.
        for (var i = 0; _componentCount > 0 && i < _components.Length; i++)
        {
            if (_components[i].component != null)
            {
                Replace(i, null);
            }
        }
        if (_componentCount == CountUnknown)
        {
            // What handlers added behind the walk is all that can be left.
            _componentCount = (byte)Math.Min(CountComponents(), CountUnknown);
        }
    }

    public ComponentPool GetComponentPool(int index)
    {
        return _componentPools[index] ??= new ComponentPool();
    }

    public IComponent CreateComponent(int index, Type type)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    // Inlined into the generated accessors, where the component class is known and the cast is cheap.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T CreateComponent<T>(int index) where T : IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    public void Retain(object owner) => _aerc.Retain(owner);

    public void Release(object owner)
    {
        _aerc.Release(owner);
        if (_aerc.retainCount == 0)
        {
            RaiseReleased();
        }
    }

    /// <summary>Retain by one of the framework's owners, whose hash it keeps.</summary>
    internal void Retain(object owner, int ownerHash)
    {
        if (aercIsSafe)
        {
            SafeCounter.Retain(owner, ownerHash);
        }
        else
        {
            _aerc.Retain(owner);
        }
    }

    /// <summary>Retain by a framework owner whose own set just took the entity in, so it cannot hold it already.</summary>
    internal void RetainNew(object owner, int ownerHash)
    {
        if (aercIsSafe)
        {
            SafeCounter.RetainNew(owner, ownerHash);
        }
        else
        {
            _aerc.Retain(owner);
        }
    }

    /// <summary>
    /// Retain by a group whose own set just took the entity in. A group of the entity's own context is counted by the
    /// safe counter without a record (the context answers for it where owners are shown or looked up): a join writes
    /// one number, and the leave searches nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void RetainAsMember(object group, EntityHost? groupHost, int groupHash)
    {
        if (aercIsSafe && ReferenceEquals(groupHost, _host))
        {
            SafeCounter.RetainMember();
            return;
        }
        RetainNew(group, groupHash);
    }

    /// <summary>Release by a group of what <see cref="RetainAsMember"/> retained, once its set let go of the entity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ReleaseAsMember(object group, EntityHost? groupHost, int groupHash)
    {
        if (aercIsSafe && ReferenceEquals(groupHost, _host))
        {
            SafeCounter.ReleaseMember(group);
            // While the host's record stands (through a destroy until the host lets go), the counter is not read.
            if ((_flags & HostRecorded) == 0 && HeldNow == null && SafeCounter.recorded == 0)
            {
                RaiseReleased();
            }
            return;
        }
        ReleaseInlined(group, groupHash);
    }

    /// <summary>The owning context, or the host an entity started on its own describes itself with.</summary>
    internal EntityHost host => _host!;

    /// <summary>The host's retain of the entity it made live; its counter, if safe, tells the entity when the record goes.</summary>
    internal void RetainByHost(object host, int hostHash)
    {
        if (!aercIsSafe)
        {
            _aerc.Retain(host);
        }
        else if (SafeCounter.RetainHost(host, hostHash, this))
        {
            _flags |= HostRecorded;
        }
    }

    /// <summary>The host's release of its record when it destroys the entity: from here on the entity may have no owner.</summary>
    internal void ReleaseByHost(object host, int hostHash)
    {
        ClearHostRecorded();
        if (aercIsSafe)
        {
            SafeCounter.ReleaseHost(host, hostHash);
            if (HeldNow == null && SafeCounter.recorded == 0)
            {
                RaiseReleased();
            }
            return;
        }
        ReleaseInlined(host, hostHash);
    }

    /// <summary>Whether the host's record stands first in the entity's own safe counter.</summary>
    internal bool hostRecorded => (_flags & HostRecorded) != 0;

    /// <summary>The first record of the counter, the host's while it stands, went.</summary>
    internal void HostReleased() => ClearHostRecorded();

    // Without the host's record the entity may be let go of last by a hold it keeps: that hold lets go of its entities
    // one by one (a hold it no longer keeps is only made to do so once more).
    private void ClearHostRecorded()
    {
        _flags &= unchecked((byte)~HostRecorded);
        if (_held != null)
        {
            _held.releasesOneByOne = true;
        }
    }

    /// <summary>
    /// One owner's hold passes to another in a counter other than the safe one (whose entities a collector holds
    /// through a <see cref="Hold"/> that passes whole): the count never drops, so no release is raised.
    /// </summary>
    internal void TransferOwner(object from, object to)
    {
        _aerc.Retain(to);
        _aerc.Release(from);
    }

    /// <summary>Whether the counter is the safe one, which records a collector's hold as the hold itself.</summary>
    internal bool aercIsSafe => (_flags & AercIsSafe) != 0;

    /// <summary>Whether the safe counter has the owner of that hash, itself or through a hold.</summary>
    internal bool IsRetainedBy(object owner, int ownerHash) => SafeCounter.IsRetainedBy(owner, ownerHash);

    /// <summary>
    /// Retain through a collector's hold, which its set rules out holding already; other counters count the holder.
    /// Whether the entity keeps the hold itself.
    /// </summary>
    internal bool RetainHeld(Hold hold)
    {
        if (!aercIsSafe)
        {
            _aerc.Retain(hold.holder);
        }
        else if (HeldNow == null)
        {
            if (!ReferenceEquals(_held, hold))
            {
                _held = hold;
            }
            _heldStamp = (ushort)hold.stamp;
            if ((_flags & HostRecorded) == 0)
            {
                hold.releasesOneByOne = true;
            }
            return true;
        }
        else
        {
            SafeCounter.RetainNew(hold, Hold.Hash);
        }
        return false;
    }

    /// <summary>Whether the entity keeps that hold itself.</summary>
    internal bool Keeps(Hold hold) => ReferenceEquals(_held, hold) && _heldStamp == hold.stamp;

    /// <summary>Release through a hold, inlined into the walks that release a whole gathering.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ReleaseHeld(Hold hold)
    {
        if (Keeps(hold))
        {
            // Let go of by the stamp, the reference kept for a later gathering through the same hold.
            _heldStamp = (ushort)(hold.stamp - 1);
            // While the host's record stands the hold was not the last: the counter is not read.
            if ((_flags & HostRecorded) == 0 && SafeCounter.recorded == 0)
            {
                RaiseReleased();
            }
            return;
        }
        ReleaseInlined(aercIsSafe ? hold : hold.holder, Hold.Hash);
    }

    /// <summary>The hold kept in the entity, for <paramref name="counter"/> only if it is the entity's own counter.</summary>
    internal Hold? HeldIn(SafeAERC counter) => ReferenceEquals(_aerc, counter) ? HeldNow : null;

    /// <summary>Its holder let go of the entity by name, through the counter.</summary>
    internal void DropHeld()
    {
        _held!.unkept = true;
        _held = null;
    }

    /// <summary>Release by one of the framework's owners, whose hash it keeps.</summary>
    internal void Release(object owner, int ownerHash) => ReleaseInlined(owner, ownerHash);

    /// <summary>The same, inlined into the loops of reactive systems, which release every entity of a run.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ReleaseInlined(object owner, int ownerHash)
    {
        int left;
        if (aercIsSafe)
        {
            SafeCounter.Release(owner, ownerHash);
            left = HeldNow == null ? SafeCounter.recorded : 1;
        }
        else
        {
            _aerc.Release(owner);
            left = _aerc.retainCount;
        }
        if (left == 0)
        {
            RaiseReleased();
        }
    }

    /// <summary>Asks the owning context to destroy this entity.</summary>
    public void Destroy()
    {
        if (!isEnabled)
        {
            throw new EntityIsNotEnabledException("Cannot destroy " + this + "!");
        }
        var others = _extras?.destroy;
        if (HostHearsChanges)
        {
            _host!.Destroy(this);
        }
        others?.Invoke(this);
    }

    /// <summary>Disables the entity and strips it; called by the context's destroy handler only.</summary>
    public void InternalDestroy()
    {
        // The host's record stands until the host lets go of it after the destroy's handlers (ReleaseByHost), so the
        // groups' leaves read nothing of the counter.
        _flags &= unchecked((byte)~Enabled);
        RemoveAllComponents();
        SetFlag(HostWatchesChanges, false);
        if (_extras != null)
        {
            _extras.added = null;
            _extras.replaced = null;
            _extras.removed = null;
            _extras.destroy = null;
        }
    }

    /// <summary>The owning context starts to hear every change, the destroy request and the last release.</summary>
    internal void SubscribeContext(EntityHost host)
    {
        // A context's entities are made with it as their host and keep it when reused: no store, no write barrier.
        if (!ReferenceEquals(_host, host))
        {
            _host = host;
        }
        _flags |= HostWatchesChanges | HostWatchesRelease;
    }

    public void RemoveAllOnEntityReleasedHandlers()
    {
        SetFlag(HostWatchesRelease, false);
        if (_extras != null)
        {
            _extras.released = null;
        }
    }

    /// <summary>The owning context no longer hears the last release; the other handlers still do.</summary>
    internal void RemoveContextReleasedHandler() => SetFlag(HostWatchesRelease, false);

    /// <summary>
    /// "Entity_{creationIndex}(components)". Cached until an add or remove, so a replaced component's
    /// new field values do not show before then.
    /// </summary>
    public override string ToString()
    {
        var views = _extras ??= new Extras();
        if (views.text == null)
        {
            var builder = views.builder ??= new StringBuilder();
            builder.Length = 0;
            builder.Append("Entity_").Append(_creationIndex).Append('(');
            var components = GetComponents();
            for (var i = 0; i < components.Length; i++)
            {
                if (i > 0)
                {
                    builder.Append(", ");
                }
                builder.Append(components[i]);
            }
            builder.Append(')');
            views.text = builder.ToString();
        }
        return views.text;
    }

    private string ComponentName(int index) => contextInfo.componentNames[index];
}
