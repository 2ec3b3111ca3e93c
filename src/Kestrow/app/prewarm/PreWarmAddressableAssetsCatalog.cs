using Kestrow.Views.AssetCatalog;

namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>The catalog entry of the prewarm configuration.</summary>
public sealed class PreWarmAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? PreWarmConfigRef;
}
