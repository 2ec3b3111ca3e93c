using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Skins.Screen.Model;
using Kestrow.Monetization.Ads.State.UserData.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Modal;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// A product of the purchase catalogue, shipped in the app configuration's product list: the catalogue name
/// callers buy by, its store ids (the current one, the other platform's, and retired ones that still identify
/// it), its kind, and how it grants and takes back its content. The JSON form names its kind first ("$type").
/// </summary>
[JsonPolymorphic]
[JsonDerivedType(typeof(NoAdsScriptableIapProduct), "NoAds")]
[JsonDerivedType(typeof(LifeScriptableIapProduct), "Life")]
[JsonDerivedType(typeof(ChallengeMovesIapProduct), "ChallengeMoves")]
[JsonDerivedType(typeof(ChallengeTimeIapProduct), "ChallengeTime")]
// The battle pass's products.
[JsonDerivedType(typeof(BattlePassGetAllRewardsIapProduct), "BattlePassGetAllRewards")]
[JsonDerivedType(typeof(BattlePassTokensBoosterIapProduct), "BattlePassTokensBooster")]
// The parking permit's products.
[JsonDerivedType(typeof(ParkingPermitGetAllIapProduct), "ParkingPermitGetAll")]
[JsonDerivedType(typeof(ParkingPermitGetAllIapProductOld), "ParkingPermitGetAllOld")]
[JsonDerivedType(typeof(ParkingPermitIapProduct), "ParkingPermitPremium")]
[JsonDerivedType(typeof(ParkingPermitLastChanceIapProduct), "ParkingPermitLastChance")]
// The seasonal passes' products.
[JsonDerivedType(typeof(EasterEventGetAllRewardsIapProduct), "EasterEventGetAllRewards")]
[JsonDerivedType(typeof(EasterEventTokenBoosterIapProduct), "EasterEventTokenBooster")]
[JsonDerivedType(typeof(ParkingFestivalAGetAllIapProduct), "ParkingFestivalAGetAll")]
[JsonDerivedType(typeof(ParkingFestivalBGetAllIapProduct), "ParkingFestivalBGetAll")]
[JsonDerivedType(typeof(ParkingFestivalCGetAllIapProduct), "ParkingFestivalCGetAll")]
[JsonDerivedType(typeof(ParkingFestivalTokenBoosterIapProduct), "ParkingFestivalTokenBooster")]
// Store trails of the skin screen.
[JsonDerivedType(typeof(BubblesIAPProduct), "BubblesTrail")]
[JsonDerivedType(typeof(HippieIAPProduct), "HippieTrail")]
[JsonDerivedType(typeof(LeavesIAPProduct), "LeavesTrail")]
// Scavenger hunt: the magnifying-glass packs.
[JsonDerivedType(typeof(global::ScavengerHunt.Model.HintIapProduct), "ScavengerHuntHints")]
public abstract class ScriptableIapProduct
{
    public string productName = "";
    public string androidId = "";
    public string appleId = "";
    public List<string> legacyIds = new();
    public ProductType type = ProductType.NonConsumable;

    /// <summary>The text of the success popup; empty keeps the popup's own.</summary>
    [JsonIgnore]
    public virtual string SuccessMessage { get; set; } = "";

    [JsonIgnore]
    public virtual string ProductName => productName;

    [JsonIgnore]
    public virtual string StoreId => androidId;

    [JsonIgnore]
    public virtual ProductType ProductType => type;

    /// <summary>Takes the granted content away (the inventory sync of a backend that reports owned products).</summary>
    public abstract void Reset(Contexts contexts, IBackendService backendService);

    public abstract void GrantProduct(Contexts contexts, IBackendService backendService);

    /// <summary>Hears a failed purchase of this product before the failure popup opens.</summary>
    public virtual void PurchaseFailed(Contexts contexts)
    {
    }

    /// <summary>Hears a purchase of this product that ended without a grant and without a failure (cancelled or pending).</summary>
    public virtual void PurchaseClosed(Contexts contexts, PurchaseOutcome outcome)
    {
    }

    public bool MatchesAnyId(string id) =>
        string.Equals(appleId, id, StringComparison.Ordinal) || string.Equals(androidId, id, StringComparison.Ordinal) ||
        legacyIds.Exists(legacy => string.Equals(legacy, id, StringComparison.Ordinal));
}

/// <summary>Switches ads off for good.</summary>
public sealed class NoAdsScriptableIapProduct : ScriptableIapProduct
{
    public const string SuccessMessageKey = Localization.KeyNoAdsIapSuccess;

    public override string SuccessMessage
    {
        get => Contexts.sharedInstance.app.hasLocalization ? Contexts.sharedInstance.app.localization.value[SuccessMessageKey] : SuccessMessageKey;
        set { }
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        contexts.app.areAdsDisabled = true;
        backendService.GetUserData()?.SetInt(AdsUserDataKeys.AreAdsDisabled, 1);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
        contexts.app.areAdsDisabled = false;
        backendService.GetUserData()?.SetInt(AdsUserDataKeys.AreAdsDisabled, 0);
    }
}

/// <summary>The life refill: five lives, and the recharge timer stops.</summary>
public sealed class LifeScriptableIapProduct : ScriptableIapProduct
{
    public const int Lives = 5;

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        var game = contexts.game;
        game.ReplaceLife(game.LifeOrDefault(0) + Lives);
        if (game.hasLifeTimer) game.RemoveLifeTimer();
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }
}

public enum ChallengeIapProductTier
{
    SmallPack = 0,
    BigPack = 1,
}

/// <summary>A pack of a challenge consumable: its units go onto the consumable's balance.</summary>
public abstract class BaseChallengeIapProduct : ScriptableIapProduct
{
    public ChallengeIapProductTier _tier;

    /// <summary>Units in the pack; a moves pack and a time pack of one tier hold the same.</summary>
    public int _amount;

    [JsonIgnore]
    public int Amount => _amount;

    protected abstract string CurrencyId { get; }

    /// <summary>The id of the consumable this pack credits.</summary>
    [JsonIgnore]
    public string CurrencyIdOf => CurrencyId;

    public GameEntity? GetCurrencyEntity(GameContext game) => game.GetEntityWithSecondaryCurrencyId(CurrencyId);

    /// <summary>
    /// Credits the pack, reports the receipt and, when a challenge fail popup offering this consumable is open, spends
    /// one unit of it there so the failed level goes on.
    /// </summary>
    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        if (GetCurrencyEntity(contexts.game) is not { } currency)
        {
            Platform.Logging.Log.For(nameof(BaseChallengeIapProduct)).Error($"{ProductName}: there is no currency '{CurrencyId}' to credit {Amount} units to.");
            return;
        }
        var old = currency.SecondaryCurrencyAmountOrDefault(0);
        currency.ReplaceSecondaryCurrencyAmount(old + Amount);
        var trackingId = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : CurrencyId;
        Tracking.Instance?.TrackCurrencyReceived(trackingId + "_iap", Amount, old + Amount, trackingId, CurrencyTrackingExtension.SoftCurrency);
        if (ModalService.Instance?.GetModalEntity<ChallengeFailPopupWithConsumablesView>() is { isEnabled: true, view.Value: ChallengeFailPopupWithConsumablesView popup }
            && popup.Consumable == CurrencyId) popup.OnPackGranted();
        // The boss and rescue fail popups' shops: the same, for their levels.
        if (ModalService.Instance?.GetModalEntity<IFailShopHost>() is { isEnabled: true, view.Value: IFailShopHost host }) host.OnPackGranted(CurrencyId);
        // The in-level shop of this consumable has done its job.
        if (ModalService.Instance?.GetModalEntity<ChallengeShopPopupView>() is { isEnabled: true, view.Value: ChallengeShopPopupView shop } shopEntity
            && shop.CurrencyId == CurrencyId) shopEntity.isDestroyed = true;
        if (currency.hasSecondaryCurrencyDefinition) ChallengeConsumablePurchaseSuccessPopupView.Open(contexts, currency.secondaryCurrencyDefinition.Value, Amount);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }
}

public sealed class ChallengeMovesIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-moves";
}

public sealed class ChallengeTimeIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-time";
}

/// <summary>A catalogue asset as the purchase service sees it; its outcomes open the result popups and grant.</summary>
public sealed class IapProduct(ScriptableIapProduct scriptableIapProduct, Contexts contexts) : IIapProduct
{
    public ScriptableIapProduct Asset => scriptableIapProduct;

    public string ProductName => scriptableIapProduct.ProductName;

    public string StoreId => scriptableIapProduct.StoreId;

    public ProductType ProductType => scriptableIapProduct.ProductType;

    public bool MatchesAnyId(string id) => scriptableIapProduct.MatchesAnyId(id);

    /// <summary>The success popup is asked for first, then the content is granted in the same frame.</summary>
    public void OnSuccess()
    {
        var popup = contexts.game.CreateGamePopup(IapPopups.SuccessPopupName, false);
        var message = scriptableIapProduct.SuccessMessage;
        if (!string.IsNullOrEmpty(message)) popup.ReplaceIapSuccessMessage(message);
        scriptableIapProduct.GrantProduct(contexts, BackendService.Instance);
    }

    public void OnFailed()
    {
        scriptableIapProduct.PurchaseFailed(contexts);
        IapPopups.OpenFailure(contexts);
    }

    /// <summary>No popup: a cancel is the player's own choice, and a pending purchase is granted when it arrives.</summary>
    public void OnClosed(PurchaseOutcome outcome) => scriptableIapProduct.PurchaseClosed(contexts, outcome);
}

/// <summary>The extension through which a feature buys one of its product assets, started and not awaited.</summary>
public static class IAPServiceExtension
{
    public static Task BuyProduct(this IapService iapService, ScriptableIapProduct product, string trigger) =>
        iapService.BuyProduct(product.ProductName, trigger);
}
