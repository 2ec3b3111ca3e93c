/*
 * Ties the loading overlay to its template's name, so AsyncLoadingSystem can open it by reference.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Views.Loading;

/// <summary>The loading overlay's asset reference.</summary>
public sealed class AsyncLoadingAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference AsyncLoadingRef = new(AsyncLoadingView.TemplateName);
}
