using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Core.Collections;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap;
using Kestrow.Monetization.Iap.Store;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.UserData.Persisted;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CostsType(string name) : Enumeration(name);

public static class CostsTypes
{
    public static readonly CostsType Currency = new("Currency");
    public static readonly CostsType Iap = new("Iap");
}

public sealed class ItemType(string name) : Enumeration(name);

public static class ItemTypes
{
    public static readonly ItemType Booster = new("Booster");
    public static readonly ItemType Currency = new("Currency");
    public static readonly ItemType Bundle = new("Bundle");
}

/// <summary>Which offer card shows an offer, and in which part of the shop.</summary>
public sealed class OfferViewType(string name) : Enumeration(name);

public static class OfferViewTypes
{
    public static readonly OfferViewType BundleBasic = new("BundleBasic");
    public static readonly OfferViewType BundleAdvanced = new("BundleAdvanced");
    public static readonly OfferViewType ListItem = new("ListItem");
}

/// <summary>Which look an item view takes; each kind of item has kinds of its own.</summary>
public abstract class ItemViewType(string name) : Enumeration(name);

public sealed class ItemBoosterViewType(string name) : ItemViewType(name);

public sealed class ItemCurrencyViewType(string name) : ItemViewType(name);

public sealed class ItemBundleViewType(string name) : ItemViewType(name);

public static class ItemBoosterViewTypes
{
    public static readonly ItemBoosterViewType Small = new("Small");
    public static readonly ItemBoosterViewType PopupLarge = new("PopupLarge");
}

public static class ItemCurrencyViewTypes
{
    public static readonly ItemCurrencyViewType Small = new("Small");
    public static readonly ItemCurrencyViewType Large = new("Large");
}

public static class ItemBundleViewTypes
{
    public static readonly ItemBundleViewType Default = new("Default");
}

/// <summary>The offer card template of one kind of offer.</summary>
public sealed record OfferDataViewConfig(OfferViewType Type, UiViewTemplate View);

/// <summary>The item view template of one look.</summary>
public sealed record ItemDataViewConfig(ItemViewType Type, UiViewTemplate View);

/// <summary>The item view templates of one kind of item, by look.</summary>
public sealed record ItemTypeViewConfig(ItemType Type, ItemDataViewConfig[] ViewConfigs);

/// <summary>The cost view template of one kind of cost.</summary>
public sealed record CostsDataViewConfig(CostsType Type, UiViewTemplate View);

/// <summary>What an offer gives.</summary>
public abstract class ItemDataConfig
{
    public string? Icon { get; init; }

    public abstract ItemType Type { get; }

    public abstract void Apply(Vector2? source);
}

/// <summary>Boosters: the booster's stored amount grows, and the gain goes to analytics under the booster's name.</summary>
public sealed class ItemBoosterDataConfig(BoosterType booster, int amount) : ItemDataConfig
{
    public BoosterType Booster { get; } = booster;

    public int Amount { get; } = amount;

    public override ItemType Type => ItemTypes.Booster;

    public override void Apply(Vector2? source)
    {
        if (Contexts.sharedInstance.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(Booster) is not { } entity) return;
        var amount = (entity.hasTrafficPuzzleItemAmount ? entity.trafficPuzzleItemAmount.Value : 0) + Amount;
        entity.ReplaceTrafficPuzzleItemAmount(amount);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackCurrencySystem.Trigger, Amount, amount, Booster.ToString(), CurrencyTrackingExtension.SoftCurrency);
    }
}

/// <summary>A currency amount, shown as coming from <c>source</c>.</summary>
public sealed class ItemCurrencyDataConfig(CurrencyType currency, int amount) : ItemDataConfig
{
    public CurrencyType Currency { get; } = currency;

    public int Amount { get; } = amount;

    public override ItemType Type => ItemTypes.Currency;

    public override void Apply(Vector2? source) => Inventory.Instance?.GetCurrency(Currency)?.Add(Amount, source, "iap");
}

public sealed class ItemBundleDataConfig(params ItemDataConfig[] items) : ItemDataConfig
{
    public ItemDataConfig[] Items { get; } = items;

    public override ItemType Type => ItemTypes.Bundle;

    public override void Apply(Vector2? source)
    {
        foreach (var item in Items) item.Apply(source);
    }
}

/// <summary>What an offer costs; <see cref="Purchase"/> answers whether it was paid.</summary>
public abstract class CostsDataConfig
{
    public abstract CostsType Type { get; }

    public abstract Task<bool> Purchase(string? details = null);
}

/// <summary>A price in the mode's currency: paid at once when the balance covers it.</summary>
public sealed class CostsCurrencyDataConfig(CurrencyType currency, int amount) : CostsDataConfig
{
    public CurrencyType Currency { get; } = currency;

    public int Amount { get; } = amount;

    public override CostsType Type => CostsTypes.Currency;

    public override Task<bool> Purchase(string? details = null)
    {
        if (Inventory.Instance?.GetCurrency(Currency) is not { } currency || currency.Amount < Amount) return Task.FromResult(false);
        currency.Remove(Amount, null, details ?? "");
        return Task.FromResult(true);
    }
}

/// <summary>A store purchase of one of the mode's products.</summary>
public sealed class CostsIapDataConfig(IapId iap) : CostsDataConfig
{
    public IapId Iap { get; } = iap;

    public override CostsType Type => CostsTypes.Iap;

    /// <summary>The store's price text; cancelled for an id without product.</summary>
    public Task<string> GetPrice()
    {
        if (global::Vexmoor.Ostrane.TrafficPuzzle.Iap.GetProductByIapId(Iap) is not { } product) return Task.FromCanceled<string>(new CancellationToken(true));
        return Task.FromResult(IapService.HasInstance ? IapService.Instance.GetProductPrice(product.Id) : IapService.UnknownPrice);
    }

    public override async Task<bool> Purchase(string? details = null)
    {
        if (global::Vexmoor.Ostrane.TrafficPuzzle.Iap.GetProductByIapId(Iap) is not { } product) return false;
        var outcome = product.WaitForOutcome();
        if (!IapService.HasInstance)
        {
            product.OnFailed();
            return await outcome.ConfigureAwait(true);
        }
        _ = IapService.Instance.BuyProduct(product.Id, "shop");
        return await outcome.ConfigureAwait(true);
    }
}

/// <summary>One offer: its title key, its card, what it gives and what it costs.</summary>
public sealed record OfferDataConfig(string Name, OfferViewType Type, ItemDataConfig Item, CostsDataConfig Costs);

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
            new CostsIapDataConfig(global::Vexmoor.Ostrane.TrafficPuzzle.Iap.StarterPack)),
        new(Localization.KeyTrafficPuzzleShopBundlesAdvancedBundle, OfferViewTypes.BundleAdvanced,
            new ItemBundleDataConfig(new ItemBoosterDataConfig(BoosterType.Rocket, 3), new ItemBoosterDataConfig(BoosterType.DiscoTruck, 3), new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, 300)),
            new CostsIapDataConfig(global::Vexmoor.Ostrane.TrafficPuzzle.Iap.SpecialOffer)),
        Booster("TP-Booster-RainbowVan", BoosterType.RainbowVan, 40),
        Booster("TP-Booster-PoliceCar", BoosterType.PoliceCar, 50),
        Booster("TP-Booster-Rocket", BoosterType.Rocket, 60),
        Booster("TP-Booster-DiscoTruck", BoosterType.DiscoTruck, 80),
        Diamonds(1, 100), Diamonds(2, 250), Diamonds(3, 600), Diamonds(4, 1400), Diamonds(5, 3000),
    ];

    private static OfferDataConfig Diamonds(int index, int amount) =>
        new(Localization.KeyTrafficPuzzleCurrencyDiamondsName, OfferViewTypes.ListItem, new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, amount),
            new CostsIapDataConfig(global::Vexmoor.Ostrane.TrafficPuzzle.Iap.Consumables[1 + index].IapId));
}

/// <summary>The id of one of the mode's store products.</summary>
public sealed class IapId(string name) : Enumeration(name)
{
    public string Id => ToString();
}

/// <summary>The mode's seven consumable store products, one per id.</summary>
public static class Iap
{
    public static readonly IapId StarterPack = new("StarterPack");
    public static readonly IapId SpecialOffer = new("SpecialOffer");
    public static readonly IapId Diamonds1 = new("Diamonds1");
    public static readonly IapId Diamonds2 = new("Diamonds2");
    public static readonly IapId Diamonds3 = new("Diamonds3");
    public static readonly IapId Diamonds4 = new("Diamonds4");
    public static readonly IapId Diamonds5 = new("Diamonds5");

    // The products hold the purchases waiting for the store, so each app (and each test) has its own.
    private static readonly Platform.Core.ProcessStatic<ConsumableIapProduct[]> ConsumablesValue = Platform.Core.ProcessState.Static<ConsumableIapProduct[]>(typeof(Iap),
        () => new[] { StarterPack, SpecialOffer, Diamonds1, Diamonds2, Diamonds3, Diamonds4, Diamonds5 }.Select(id => new ConsumableIapProduct(id)).ToArray(), nameof(Consumables));

    public static ConsumableIapProduct[] Consumables => ConsumablesValue.Value;

    public static ConsumableIapProduct? GetProductByIapId(IapId id) => Array.Find(Consumables, p => p.IapId.Equals(id));
}

/// <summary>
/// One of the mode's consumables in the game's purchase catalogue. Each outcome the store reports completes the
/// oldest purchase waiting for this product, so every payment grants once however quickly the player taps. A
/// payment that arrives with nobody waiting (handed over at a later start, or by a store sync) is kept as a
/// pending grant under "TrafficPuzzle.PendingGrant.{id}" and granted the next time the mode's shop is set up.
/// </summary>
public sealed class ConsumableIapProduct : ScriptableIapProduct
{
    private readonly Queue<TaskCompletionSource<bool>> _waiting = new();

    public ConsumableIapProduct(IapId id)
    {
        IapId = id;
        productName = androidId = appleId = Id;
        type = ProductType.Consumable;
    }

    public IapId IapId { get; }

    public string Id => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", "TrafficPuzzle", IapId.Id).ToLowerInvariant();

    public override ProductType ProductType => ProductType.Consumable;

    /// <summary>The purchases still waiting for an outcome.</summary>
    public int Waiting => _waiting.Count;

    public PersistedValue<int> PendingGrants => PersistedValue.Int(PersistedStore.Preferences, "TrafficPuzzle.PendingGrant." + IapId.Id);

    /// <summary>A purchase about to start: its task completes with the next outcome not taken by an earlier purchase.</summary>
    public Task<bool> WaitForOutcome()
    {
        var outcome = new TaskCompletionSource<bool>();
        _waiting.Enqueue(outcome);
        return outcome.Task;
    }

    public void OnSuccess()
    {
        if (_waiting.TryDequeue(out var purchase))
        {
            purchase.TrySetResult(true);
            return;
        }
        if (!GamePreferences.IsInstalled) return;
        var pending = PendingGrants;
        pending.Write(pending.Read() + 1);
        GamePreferences.Save();
        TrafficPuzzleShop.GrantPending(Contexts.sharedInstance);
    }

    public void OnFailed()
    {
        if (_waiting.TryDequeue(out var purchase)) purchase.TrySetResult(false);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess();

    public override void PurchaseFailed(Contexts contexts) => OnFailed();

    /// <summary>A cancelled or pending purchase grants nothing now: the waiting shop hears no, as for a failure.</summary>
    public override void PurchaseClosed(Contexts contexts, PurchaseOutcome outcome) => OnFailed();
}
