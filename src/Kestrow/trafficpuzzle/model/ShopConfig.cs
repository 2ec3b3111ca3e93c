using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.App.Config;
using Kestrow.Services.Texts;
using Platform.Logging;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The mode's shop, shipped as "TP-ShopConfig": its offers in display order and the view templates of each kind of
/// offer, item and cost (by template name). The values written here are the game's own, which apply when the file is
/// missing or cannot be read.
/// </summary>
public sealed class ShopConfig : IJsonOnDeserialized
{
    public const string Address = "TP-ShopConfig";

    private static readonly Logger Logger = Log.For(nameof(ShopConfig));

    public OfferDataConfig[] ShopOffers { get; init; } = DefaultOffers();

    [JsonInclude] private List<OfferDataViewConfig> _shopOfferViewConfigs = ShopTemplates.OfferViews();
    [JsonInclude] private List<ItemTypeViewConfig> _itemViewConfigs = ShopTemplates.ItemViews();
    [JsonInclude] private List<CostsDataViewConfig> _costsButtonViewConfigs = ShopTemplates.CostsViews();

    /// <summary>The shipped shop (one object for every load of it); a missing or unreadable file is logged and the game's own values apply.</summary>
    public static ShopConfig Load() => ShippedConfigs.LoadOrDefault<ShopConfig>(Address, Logger);

    /// <summary>An offer without its title, card kind, item or cost, or a view without its kind or template, fails the file.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (ShopOffers is null || Array.Exists(ShopOffers, o => o is null || o.Name is null || o.Type is null || o.Item is null || o.Costs is null))
            throw new JsonException("Every shop offer has a \"Name\", \"Type\", \"Item\" and \"Costs\".");
        if (BoosterOffers is null || Array.Exists(BoosterOffers, o => o is null || o.Name is null || o.Type is null || o.Item is null || o.Costs is null))
            throw new JsonException("Every booster offer has a \"Name\", \"Type\", \"Item\" and \"Costs\".");
        if (_shopOfferViewConfigs is null || _shopOfferViewConfigs.Exists(c => c?.Type is null || c.View is null)
            || _itemViewConfigs is null || _itemViewConfigs.Exists(c => c is null)
            || _costsButtonViewConfigs is null || _costsButtonViewConfigs.Exists(c => c?.Type is null || c.View is null))
            throw new JsonException("Every view of the shop has its \"Type\" and \"View\".");
    }

    // Built from the lists on first use; later edits of the lists are not seen.
    private Dictionary<OfferViewType, UiViewTemplate>? _shopOfferViewConfigMap;
    private Dictionary<ItemType, Dictionary<ItemViewType, UiViewTemplate>>? _itemTypeToViewConfigMap;
    private Dictionary<CostsType, CostsDataViewConfig>? _costsButtonViewConfigMap;

    /// <summary>The card of an offer kind; a kind without one fails (a configuration error).</summary>
    public UiViewTemplate GetViewConfig(OfferViewType type) =>
        (_shopOfferViewConfigMap ??= _shopOfferViewConfigs.ToDictionary(c => c.Type, c => c.View))[type];

    /// <summary>The item view of an item kind in a look; a pair without one fails.</summary>
    public UiViewTemplate GetView(ItemType type, ItemViewType viewType) =>
        (_itemTypeToViewConfigMap ??= _itemViewConfigs.ToDictionary(c => c.Type, c => c.ViewConfigs.ToDictionary(v => v.Type, v => v.View)))[type][viewType];

    /// <summary>The cost view of a cost kind; a kind without one fails.</summary>
    public CostsDataViewConfig GetViewConfig(CostsType type) =>
        (_costsButtonViewConfigMap ??= _costsButtonViewConfigs.ToDictionary(c => c.Type))[type];

    /// <summary>The offer that a store product pays for, if any.</summary>
    public OfferDataConfig? OfferOf(IapId id) => ShopOffers.FirstOrDefault(o => o.Costs is CostsIapDataConfig iap && iap.Iap.Equals(id));

    /// <summary>The booster offer named by a booster's <c>PurchaseOffer</c>, if any.</summary>
    public OfferDataConfig? Offer(string name) => BoosterOffers.Concat(ShopOffers).FirstOrDefault(o => string.Equals(o.Name, name, StringComparison.Ordinal));

    /// <summary>The offers of the booster bar's purchase popup (a booster's <c>PurchaseOffer</c> names one): three of a booster for diamonds.</summary>
    public OfferDataConfig[] BoosterOffers { get; init; } =
    [
        Booster("TP-Booster-RainbowVan", BoosterType.RainbowVan, 40),
        Booster("TP-Booster-PoliceCar", BoosterType.PoliceCar, 50),
        Booster("TP-Booster-Rocket", BoosterType.Rocket, 60),
        Booster("TP-Booster-DiscoTruck", BoosterType.DiscoTruck, 80),
    ];

    private static OfferDataConfig Booster(string name, BoosterType type, int price) =>
        new(name, OfferViewTypes.ListItem, new ItemBoosterDataConfig(type, 3), new CostsCurrencyDataConfig(CurrencyTypes.Diamonds, price));

    private static OfferDataConfig[] DefaultOffers() =>
    [
        new(Localization.KeyTrafficPuzzleShopBundlesBasicBundle, OfferViewTypes.BundleBasic,
            new ItemBundleDataConfig(new ItemBoosterDataConfig(BoosterType.RainbowVan, 2), new ItemBoosterDataConfig(BoosterType.PoliceCar, 2), new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, 100)),
            new CostsIapDataConfig(global::Vexmoor.Ostrane.TrafficPuzzle.Model.Iap.StarterPack)),
        new(Localization.KeyTrafficPuzzleShopBundlesAdvancedBundle, OfferViewTypes.BundleAdvanced,
            new ItemBundleDataConfig(new ItemBoosterDataConfig(BoosterType.Rocket, 3), new ItemBoosterDataConfig(BoosterType.DiscoTruck, 3), new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, 300)),
            new CostsIapDataConfig(global::Vexmoor.Ostrane.TrafficPuzzle.Model.Iap.SpecialOffer)),
        Booster("TP-Booster-RainbowVan", BoosterType.RainbowVan, 40),
        Booster("TP-Booster-PoliceCar", BoosterType.PoliceCar, 50),
        Booster("TP-Booster-Rocket", BoosterType.Rocket, 60),
        Booster("TP-Booster-DiscoTruck", BoosterType.DiscoTruck, 80),
        Diamonds(1, 100), Diamonds(2, 250), Diamonds(3, 600), Diamonds(4, 1400), Diamonds(5, 3000),
    ];

    private static OfferDataConfig Diamonds(int index, int amount) =>
        new(Localization.KeyTrafficPuzzleCurrencyDiamondsName, OfferViewTypes.ListItem, new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, amount),
            new CostsIapDataConfig(global::Vexmoor.Ostrane.TrafficPuzzle.Model.Iap.Consumables[1 + index].IapId));
}
