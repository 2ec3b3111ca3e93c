/// <summary>The catalog of the no-internet popup.</summary>
public sealed class NoInternetAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? NoInternetPopupRef;
}
