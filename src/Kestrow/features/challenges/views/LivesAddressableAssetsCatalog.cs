/*
 * Supplies the popup reference LifeStore.Show opens when it does not pick the infinite-lives
 * store.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The life store popup's reference.</summary>
public sealed class LivesAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference LifeStorePopupViewRef = new(LifeStorePopupView.TemplateName);
}
