using Ostrane.Features.Prewarm.Runtime;

/// <summary>
/// The configuration asset that lists one asset catalog per feature; held by the Config context. Catalogs that
/// this build does not ship are absent.
/// </summary>
public sealed class AddressableAssetsCatalogCollection
{
    public ConfigsAddressableAssetsCatalog Configs = new();
    public AmazonPublisherServicesAddressableAssetsCatalog AmazonPublisherServices = new();
    public PreWarmAddressableAssetsCatalog PreWarm = new();
    public NoInternetAddressableAssetsCatalog NoInternet = new();
    public ViewAddressableAssetsCatalog View = new();
    public AudioAddressableAssetsCatalog Audio = new();
    public GenericPopupAddressableAssetsCatalog GenericPopup = new();
    public LevelAddressableAssetsCatalog Level = new();
}
