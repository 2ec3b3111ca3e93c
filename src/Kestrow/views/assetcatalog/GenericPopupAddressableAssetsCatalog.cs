using Kestrow.Views.Templates;

namespace Kestrow.Views.AssetCatalog;

/// <summary>The one-button popup whose texts come from its entity.</summary>
public sealed class GenericPopupAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference GenericPopupRef = new(ViewTemplates.GenericPopup);
}
