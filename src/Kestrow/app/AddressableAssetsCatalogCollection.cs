using Kestrow.App.Config;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Popups.Views;
using Kestrow.Services.CrossPromo;
using Kestrow.Services.Networking;
using Kestrow.Services.Privacy;
using Kestrow.Services.Store;
using Kestrow.UserData.Currency;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Loading;
using Kestrow.Views.Menus;
using Ostrane.Features.Prewarm.Runtime;

namespace Kestrow.App;

/// <summary>
/// The configuration asset that lists one asset catalog per feature; held by the Config context. Catalogs that
/// this build does not ship are absent.
/// </summary>
public sealed class AddressableAssetsCatalogCollection
{
    public AmazonPublisherServicesAddressableAssetsCatalog AmazonPublisherServices = new();
    public AsyncLoadingAddressableAssetsCatalog AsyncLoading = new();
    public AudioAddressableAssetsCatalog Audio = new();
    public ChestsAddressableAssetsCatalog Chests = new();
    public ConfigsAddressableAssetsCatalog Configs = new();
    public CrossPromoAddressableAssetsCatalog CrossPromo = new();
    public CurrencyAddressableAssetsCatalog Currency = new();
    public GdprAddressableAssetsCatalog Gdpr = new();
    public ForceUpdateAddressableAssetsCatalog ForceUpdate = new();
    public GenericDebugPopupAddressableAssetsCatalog GenericDebugPopup = new();
    public GenericPopupAddressableAssetsCatalog GenericPopup = new();
    public LevelAddressableAssetsCatalog Level = new();
    public LivesAddressableAssetsCatalog Lives = new();
    public NoAdsAvailableAddressableAssetsCatalog NoAdsAvailable = new();
    public NoInternetAddressableAssetsCatalog NoInternet = new();
    public PreWarmAddressableAssetsCatalog PreWarm = new();
    public ReachabilityAddressableAssetsCatalog Reachability = new();
    public SettingsAddressableAssetsCatalog Settings = new();
    public SkinAddressableAssetsCatalog Skin = new();
    public SupportAddressableAssetsCatalog Support = new();
    public ViewAddressableAssetsCatalog View = new();
    public ZendeskAddressableAssetsCatalog Zendesk = new();
}
