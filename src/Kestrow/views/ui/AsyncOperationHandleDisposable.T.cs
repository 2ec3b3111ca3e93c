using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Views.Ui;

/// <summary>
/// Holds one on-demand load for a view: disposing it unsubscribes the completion callback and releases the load,
/// once; a handle already released by a newer load is left alone.
/// </summary>
public sealed class AsyncOperationHandleDisposable<TObject> : IDisposable
{
    private readonly AssetHandle<TObject> loadingHandle;
    private readonly Action<AssetHandle<TObject>> onCompleted;

    public AsyncOperationHandleDisposable(AssetHandle<TObject> loadingHandle, Action<AssetHandle<TObject>> onCompleted)
    {
        this.loadingHandle = loadingHandle;
        this.onCompleted = onCompleted;
    }

    public void Dispose()
    {
        if (!loadingHandle.IsValid) return;
        loadingHandle.Completed -= onCompleted;
        loadingHandle.Release();
    }
}
