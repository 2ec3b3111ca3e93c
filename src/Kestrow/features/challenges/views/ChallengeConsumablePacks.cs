using Kestrow.Monetization.Iap.Model;
using Kestrow.Puzzle.Swipe.Model;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The store packs of the move and time consumables, as the app configuration lists them.</summary>
public static class ChallengeConsumablePacks
{
    public static List<BaseChallengeIapProduct> For(Contexts contexts, string currencyId) =>
        contexts.config.hasAppConfig
            ? contexts.config.app.ScriptableProducts.OfType<BaseChallengeIapProduct>().Where(p => p.CurrencyIdOf == currencyId).ToList()
            : new List<BaseChallengeIapProduct>();

    /// <summary>A pack's button text: its units and the store's price.</summary>
    public static string Offer(Contexts contexts, BaseChallengeIapProduct product) =>
        "+" + ChallengeTemplates.Number(product.Amount) + "  " + (contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(product.StoreId) : "$???");

    /// <summary>The ad feature of a consumable offer by the running level's type: "challenge", "boss", "freebus" or none.</summary>
    public static string AdFeature(Contexts contexts) => contexts.game.CurrentLevelType() switch
    {
        "Challenge" => "challenge",
        "Boss" => "boss",
        "Freebus" => "freebus",
        _ => string.Empty,
    };
}
