
namespace Kestrow.Debug.Cheats;

// The cheats of the gameplay and meta features. Each reaches the game through Contexts.sharedInstance when it is used
// and changes state by replacing components (so their events fire) or by calling the feature's public services.

/// <summary>Balances of the secondary currencies: 0 without the currency's entity or amount; nothing set without the entity.</summary>
internal static class CheatCurrency
{
    public static int Get(GameEntity? currency) => currency is { hasSecondaryCurrencyAmount: true } ? currency.secondaryCurrencyAmount.Value : 0;

    public static void Set(GameEntity? currency, int value)
    {
        if (currency is null) return;
        currency.ReplaceSecondaryCurrencyAmount(Math.Max(0, value));
    }

    public static GameEntity? ById(string id) => Contexts.sharedInstance.game.GetEntityWithSecondaryCurrencyId(id);
}
