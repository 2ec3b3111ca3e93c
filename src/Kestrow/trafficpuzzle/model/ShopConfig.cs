using Kestrow.Services.Texts;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's shop ("TP-ShopConfig"): its offers in display order.</summary>
public sealed class ShopConfig
{
    public const string Address = "TP-ShopConfig";

    public OfferDataConfig[] ShopOffers { get; init; } = DefaultOffers();

    public List<OfferDataViewConfig> ShopOfferViewConfigs { get; init; } = ShopTemplates.OfferViews();

    public List<ItemTypeViewConfig> ItemViewConfigs { get; init; } = ShopTemplates.ItemViews();

    public List<CostsDataViewConfig> CostsButtonViewConfigs { get; init; } = ShopTemplates.CostsViews();

    // Built from the lists on first use; later edits of the lists are not seen.
    private Dictionary<OfferViewType, UiViewTemplate>? _shopOfferViewConfigMap;
    private Dictionary<ItemType, Dictionary<ItemViewType, UiViewTemplate>>? _itemTypeToViewConfigMap;
    private Dictionary<CostsType, CostsDataViewConfig>? _costsButtonViewConfigMap;

    /// <summary>The card of an offer kind; a kind without one fails (a configuration error).</summary>
    public UiViewTemplate GetViewConfig(OfferViewType type) =>
        (_shopOfferViewConfigMap ??= ShopOfferViewConfigs.ToDictionary(c => c.Type, c => c.View))[type];

    /// <summary>The item view of an item kind in a look; a pair without one fails.</summary>
    public UiViewTemplate GetView(ItemType type, ItemViewType viewType) =>
        (_itemTypeToViewConfigMap ??= ItemViewConfigs.ToDictionary(c => c.Type, c => c.ViewConfigs.ToDictionary(v => v.Type, v => v.View)))[type][viewType];

    /// <summary>The cost view of a cost kind; a kind without one fails.</summary>
    public CostsDataViewConfig GetViewConfig(CostsType type) =>
        (_costsButtonViewConfigMap ??= CostsButtonViewConfigs.ToDictionary(c => c.Type))[type];

    /// <summary>The offer that a store product pays for, if any.</summary>
    public OfferDataConfig? OfferOf(IapId id) => ShopOffers.FirstOrDefault(o => o.Costs is CostsIapDataConfig iap && iap.Iap.Equals(id));

    /// <summary>The booster offer named by a booster's <c>PurchaseOffer</c>, if any.</summary>
    public OfferDataConfig? Offer(string name) => BoosterOffers.Concat(ShopOffers).FirstOrDefault(o => string.Equals(o.Name, name, StringComparison.Ordinal));

    /// <summary>The booster bar's offers: three of a booster for diamonds.</summary>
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
