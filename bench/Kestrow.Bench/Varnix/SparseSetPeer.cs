namespace Kestrow.Bench.VarnixBenchmarks;

/// <summary>
/// The sparse-set peer the framework is measured against, written here because no sparse-set or
/// archetype library is served by the package registry this project uses. It does what the usual
/// sparse-set libraries do for the measured operations: entities are reused ids, each component kind
/// is a sparse set of values, a filter set is updated at once on every add and remove of a kind it
/// names, and a change of a value raises the kind's change handler. It has no owners, no pools and
/// no events other than that handler, which is the gap the benchmarks measure.
/// </summary>
public sealed class SparseWorld
{
    private readonly List<IPeerStore> _stores = new();
    private readonly List<PeerFilter>?[] _filtersForKind = new List<PeerFilter>?[64];
    private ulong[] _masks = new ulong[64];
    private int[] _freeIds = new int[64];
    private int _freeCount;
    private int _nextId;

    public PeerStore<T> AddStore<T>()
    {
        var store = new PeerStore<T>(_stores.Count);
        _stores.Add(store);
        return store;
    }

    public PeerFilter AddFilter(params IPeerStore[] allOf)
    {
        ulong mask = 0;
        foreach (var store in allOf)
        {
            mask |= 1UL << store.Kind;
        }
        var filter = new PeerFilter(mask);
        foreach (var store in allOf)
        {
            (_filtersForKind[store.Kind] ??= new List<PeerFilter>()).Add(filter);
        }
        return filter;
    }

    public int Create()
    {
        var id = _freeCount > 0 ? _freeIds[--_freeCount] : _nextId++;
        if (id >= _masks.Length)
        {
            Array.Resize(ref _masks, _masks.Length * 2);
        }
        return id;
    }

    public void Set<T>(PeerStore<T> store, int id, in T value)
    {
        if (store.Set(id, value))
        {
            _masks[id] |= 1UL << store.Kind;
            UpdateFilters(store.Kind, id);
        }
        else
        {
            store.Changed?.Invoke(id);
        }
    }

    public void Remove(IPeerStore store, int id)
    {
        if (store.Remove(id))
        {
            _masks[id] &= ~(1UL << store.Kind);
            UpdateFilters(store.Kind, id);
        }
    }

    public void Destroy(int id)
    {
        foreach (var store in _stores)
        {
            Remove(store, id);
        }
        if (_freeCount == _freeIds.Length)
        {
            Array.Resize(ref _freeIds, _freeIds.Length * 2);
        }
        _freeIds[_freeCount++] = id;
    }

    private void UpdateFilters(int kind, int id)
    {
        var filters = _filtersForKind[kind];
        if (filters == null)
        {
            return;
        }
        var mask = _masks[id];
        foreach (var filter in filters)
        {
            if ((mask & filter.Mask) == filter.Mask)
            {
                filter.Members.Add(id);
            }
            else
            {
                filter.Members.Remove(id);
            }
        }
    }
}

public interface IPeerStore
{
    int Kind { get; }

    bool Remove(int id);
}

/// <summary>Ids mapped to dense positions; removal moves the last id into the hole.</summary>
public sealed class PeerIdSet
{
    private int[] _sparse = new int[64];
    private int[] _dense = new int[64];
    private int _count;

    public int Count => _count;

    public ReadOnlySpan<int> Ids => _dense.AsSpan(0, _count);

    public int PositionOf(int id) => id < _sparse.Length ? _sparse[id] - 1 : -1;

    public bool Add(int id)
    {
        if (id >= _sparse.Length)
        {
            Array.Resize(ref _sparse, Math.Max(_sparse.Length * 2, id + 1));
        }
        if (_sparse[id] != 0)
        {
            return false;
        }
        if (_count == _dense.Length)
        {
            Array.Resize(ref _dense, _dense.Length * 2);
        }
        _dense[_count++] = id;
        _sparse[id] = _count;
        return true;
    }

    /// <summary>Returns the dense position the id had, or -1; the last id moved into it.</summary>
    public int Remove(int id)
    {
        var position = PositionOf(id);
        if (position < 0)
        {
            return -1;
        }
        var last = _dense[--_count];
        _dense[position] = last;
        _sparse[last] = position + 1;
        _sparse[id] = 0;
        return position;
    }

    public void Clear()
    {
        foreach (var id in Ids)
        {
            _sparse[id] = 0;
        }
        _count = 0;
    }
}

/// <summary>One component kind: its values packed beside the id set that owns them.</summary>
public sealed class PeerStore<T> : IPeerStore
{
    private readonly PeerIdSet _ids = new();
    private T[] _values = new T[64];

    public PeerStore(int kind)
    {
        Kind = kind;
    }

    public int Kind { get; }

    /// <summary>Raised when an existing value is set again.</summary>
    public Action<int>? Changed;

    public bool Has(int id) => _ids.PositionOf(id) >= 0;

    public ref T Get(int id) => ref _values[_ids.PositionOf(id)];

    /// <summary>True when the id had no value of this kind before.</summary>
    public bool Set(int id, in T value)
    {
        var position = _ids.PositionOf(id);
        if (position >= 0)
        {
            _values[position] = value;
            return false;
        }
        _ids.Add(id);
        if (_ids.Count > _values.Length)
        {
            Array.Resize(ref _values, _values.Length * 2);
        }
        _values[_ids.Count - 1] = value;
        return true;
    }

    public bool Remove(int id)
    {
        var position = _ids.Remove(id);
        if (position < 0)
        {
            return false;
        }
        _values[position] = _values[_ids.Count];
        _values[_ids.Count] = default!;
        return true;
    }
}

/// <summary>The ids that have every kind of the mask, kept current by the world.</summary>
public sealed class PeerFilter
{
    public PeerFilter(ulong mask)
    {
        Mask = mask;
    }

    public ulong Mask { get; }

    public PeerIdSet Members { get; } = new();
}

public struct PeerPosition
{
    public int X;
    public int Y;
}

public struct PeerVelocity
{
    public int Dx;
    public int Dy;
}

public struct PeerHealth
{
    public int Value;
}

public struct PeerMarked
{
}
