using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Monetization.Iap.Model;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The permit's products in the catalogue. A failed purchase opens the store's one failure popup.</summary>
public static class ParkingPermitPurchases
{
    /// <summary>The product of the catalogue of that kind, if the app configuration lists one.</summary>
    public static T? Product<T>(Contexts contexts) where T : ScriptableIapProduct =>
        contexts.config.hasAppConfig ? contexts.config.app.ScriptableProducts.OfType<T>().FirstOrDefault() : null;

    /// <summary>The store's purchase-failed popup, unless one is open already (the products' own failure answer).</summary>
    public static void OpenFailure() => BattlePassIapFailure.Open(Contexts.sharedInstance);

    /// <summary>
    /// Adds a granted item or skin to a reward popup's rows: by its reward id, or for an item without one by its
    /// currency's id; the amounts of one id add up (a skin counts 0).
    /// </summary>
    public static void AddGranted(Contexts contexts, Dictionary<string, int> rewards, PermitRewardData data)
    {
        var id = string.IsNullOrEmpty(data.RewardId) ? ParkingPermitUtils.CurrencyOf(contexts, data.Type) ?? data.Type.ToString() : data.RewardId;
        rewards[id] = rewards.GetValueOrDefault(id) + data.Amount;
    }
}
