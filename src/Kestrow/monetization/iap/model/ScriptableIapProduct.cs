using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Skins.Screen.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.UserData.Backend;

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

    /// <summary>
    /// True for the iOS id, the Android id or a retired id, compared ordinally. An asset without an iOS id is named
    /// only by its other ids: an empty id reported by a store or an inventory does not reach it through that blank.
    /// </summary>
    public bool MatchesAnyId(string id) =>
        (appleId.Length > 0 && string.Equals(appleId, id, StringComparison.Ordinal)) || string.Equals(androidId, id, StringComparison.Ordinal) ||
        legacyIds.Exists(legacy => string.Equals(legacy, id, StringComparison.Ordinal));
}
