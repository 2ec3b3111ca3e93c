using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.App.Config;
using Kestrow.Core.Serialization;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Popups.Views;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services.AdjustSdk;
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
/// this build does not ship are absent. The fields are the collection's fixed slots; any other catalog is declared
/// beside its feature alone and found by its type (<see cref="Catalog{T}"/>): its block in the shipped file, if it
/// has one, stands under its name (the type's name without "AddressableAssetsCatalog"), and without one it gives the
/// references its fields name.
/// </summary>
public sealed class AddressableAssetsCatalogCollection
{
    private const string CatalogSuffix = nameof(AddressableAssetsCatalog);
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For("AddressableAssetsCatalogCollection");
    private static readonly ConcurrentDictionary<Type, FieldInfo?> Slots = new();
    private readonly ConcurrentDictionary<Type, AddressableAssetsCatalog> _featureCatalogs = new();

    public AdjustAddressableAssetsCatalog Adjust = new();
    public AmazonPublisherServicesAddressableAssetsCatalog AmazonPublisherServices = new();
    public AsyncLoadingAddressableAssetsCatalog AsyncLoading = new();
    public AudioAddressableAssetsCatalog Audio = new();
    public ChallengeAddressableAssetsCatalog Challenge = new();
    public ChestsAddressableAssetsCatalog Chests = new();
    public ConfigsAddressableAssetsCatalog Configs = new();
    public CrossPromoAddressableAssetsCatalog CrossPromo = new();
    public CurrencyAddressableAssetsCatalog Currency = new();
    public ForceUpdateAddressableAssetsCatalog ForceUpdate = new();
    public GdprAddressableAssetsCatalog Gdpr = new();
    public GenericDebugPopupAddressableAssetsCatalog GenericDebugPopup = new();
    public GenericPopupAddressableAssetsCatalog GenericPopup = new();
    public IapAddressableAssetsCatalog Iap = new();
    public IdleAddressableAssetsCatalog Idle = new();
    public LevelAddressableAssetsCatalog Level = new();
    public LivesAddressableAssetsCatalog Lives = new();
    public MoveAndTimeAddressableAssetsCatalog MoveAndTime = new();
    public NoAdsAvailableAddressableAssetsCatalog NoAdsAvailable = new();
    public NoInternetAddressableAssetsCatalog NoInternet = new();
    public PreWarmAddressableAssetsCatalog PreWarm = new();
    public ReachabilityAddressableAssetsCatalog Reachability = new();
    public SettingsAddressableAssetsCatalog Settings = new();
    public SkinAddressableAssetsCatalog Skin = new();
    public SupportAddressableAssetsCatalog Support = new();
    public ViewAddressableAssetsCatalog View = new();
    public ZendeskAddressableAssetsCatalog Zendesk = new();

    /// <summary>The blocks of the shipped file that no slot takes: those of the catalogs declared beside their features, by name.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? FeatureCatalogBlocks { get; set; }

    /// <summary>The name a catalog type's block stands under: "NoInternet" for <c>NoInternetAddressableAssetsCatalog</c>.</summary>
    public static string NameOf(Type catalogType) =>
        catalogType.Name.EndsWith(CatalogSuffix, StringComparison.Ordinal) ? catalogType.Name[..^CatalogSuffix.Length] : catalogType.Name;

    /// <summary>
    /// The catalog of type <typeparamref name="T"/>: its slot's, or for a catalog without a slot the one read once from
    /// its block; a catalog whose slot is empty, that has no block or whose block cannot be read gives its shipped references.
    /// </summary>
    public T Catalog<T>() where T : AddressableAssetsCatalog, new()
    {
        var slot = Slots.GetOrAdd(typeof(T), type =>
            typeof(AddressableAssetsCatalogCollection).GetFields(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(f => f.FieldType == type));
        if (slot is not null) return slot.GetValue(this) as T ?? new T();
        return (T)_featureCatalogs.GetOrAdd(typeof(T), _ => ReadBlock<T>());
    }

    private T ReadBlock<T>() where T : AddressableAssetsCatalog, new()
    {
        var name = NameOf(typeof(T));
        if (FeatureCatalogBlocks is null || !FeatureCatalogBlocks.TryGetValue(name, out var block)) return new T();
        try
        {
            return block.Deserialize<T>(GameJson.Lenient) ?? new T();
        }
        catch (JsonException error)
        {
            Logger.Error($"The catalog \"{name}\" of the asset catalogs cannot be read ({error.Message}); its shipped references stand.");
            return new T();
        }
    }
}
