using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Views.Ui;

/// <summary>Replaces a view's current load of an asset with a new one, so it holds at most one load per slot.</summary>
public static class AsyncOperationHandleHelper
{
    public static AsyncOperationHandleDisposable<TObject> LoadAsync<TObject>(AssetReference assetRef, Action<AssetHandle<TObject>> onCompleted,
        ref AssetHandle<TObject>? loadingHandle)
    {
        if (loadingHandle is { IsValid: true } previous)
        {
            previous.Completed -= onCompleted;
            previous.Release();
        }
        loadingHandle = Assets.LoadAssetAsync<TObject>(assetRef, out _);
        loadingHandle.Completed += onCompleted;
        return new AsyncOperationHandleDisposable<TObject>(loadingHandle, onCompleted);
    }
}
