using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The shop's ways of paying out.</summary>
public static class TrafficPuzzleShop
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(TrafficPuzzleShop));

    /// <summary>
    /// Grants each stored pending purchase with its offer's item and forgets it; nothing while the mode's shop and
    /// boosters are not set up (the record waits for the next visit).
    /// </summary>
    public static void GrantPending(Contexts contexts)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!GamePreferences.IsInstalled || !meta.hasTrafficPuzzleShopConfig || !meta.hasTrafficPuzzleInventory
            || meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).count == 0) return;
        foreach (var product in Iap.Consumables)
        {
            var pending = product.PendingGrants;
            var count = pending.Read();
            if (count <= 0) continue;
            pending.Delete();
            if (meta.trafficPuzzleShopConfig.Value.OfferOf(product.IapId) is not { } offer)
            {
                Logger.Error($"A purchase of {product.Id} has no offer to grant; it is dropped.");
                continue;
            }
            for (var i = 0; i < count; i++) offer.Item.Apply(null);
            Logger.Info($"Granted {count} earlier purchase(s) of {product.Id}.");
        }
        GamePreferences.Save();
    }

    /// <summary>
    /// Pays an offer's cost and, when paid, grants its item, shown as coming from the point <paramref name="source"/>
    /// gives once paid (none: from nowhere); answers whether it was bought.
    /// </summary>
    public static async Task<bool> Buy(OfferDataConfig offer, Func<System.Numerics.Vector2?>? source, string? details = null)
    {
        if (!await offer.Costs.Purchase(details).ConfigureAwait(true)) return false;
        offer.Item.Apply(source?.Invoke());
        return true;
    }
}
