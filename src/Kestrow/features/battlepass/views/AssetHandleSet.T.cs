using Platform.Assets;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The loads of several keys as one: each asset is handed over as it arrives, <see cref="Completed"/> runs once all are
/// done (at once for a subscriber after that), and one release lets go of every load. A key that fails is logged by
/// the store and leaves nothing; the others still arrive.
/// </summary>
public sealed class AssetHandleSet<T>
{
    private readonly List<AssetHandle<T>> _handles = new();
    private int _pending;
    private Action<AssetHandleSet<T>>? _completed;

    public AssetHandleSet(AssetStore store, IEnumerable<string> keys, Action<T> arrived)
    {
        IsValid = true;
        var handles = keys.Select(store.LoadAssetAsync<T>).ToList();
        _handles.AddRange(handles);
        _pending = handles.Count;
        foreach (var handle in handles)
        {
            handle.Completed += done =>
            {
                if (!IsValid) return;
                if (done.Status == AssetStatus.Succeeded && done.Result is { } asset) arrived(asset);
                if (--_pending == 0) _completed?.Invoke(this);
            };
        }
    }

    public bool IsValid { get; private set; }

    public bool IsDone => _pending == 0;

    /// <summary>Runs when every load is done; not after a release.</summary>
    public event Action<AssetHandleSet<T>> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public void Release()
    {
        if (!IsValid) return;
        IsValid = false;
        _completed = null;
        foreach (var handle in _handles) handle.Release();
        _handles.Clear();
    }
}
