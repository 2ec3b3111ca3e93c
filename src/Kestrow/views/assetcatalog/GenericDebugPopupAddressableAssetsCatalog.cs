
namespace Kestrow.Views.AssetCatalog;

/// <summary>The debug tools' popup. This build ships no such popup, so the reference is unset.</summary>
public sealed class GenericDebugPopupAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference GenericDebugPopupRef = new("");
}
