using Kestrow.Features.Passes.ParkingPermit.Model;

namespace Kestrow.UserData.Currency.Secondary;

/// <summary>Balances of the secondary currencies and grants of the parking-permit token currency.</summary>
public static class GameContextSecondCurrencyExtensions
{
    /// <summary>The balance of the secondary currency <paramref name="id"/>; 0 when it has no entity.</summary>
    public static int SecondaryCurrencyBalance(this GameContext game, string id) =>
        game.GetEntityWithSecondaryCurrencyId(id) is { hasSecondaryCurrencyAmount: true } currency ? currency.secondaryCurrencyAmount.Value : 0;

    /// <summary>Adds <paramref name="amount"/> tokens to the token currency's balance (which stores itself); returns its entity.</summary>
    public static GameEntity CollectSecondCurrency(this Contexts contexts, int amount)
    {
        var token = contexts.GetTokenEntity()
            ?? throw new InvalidOperationException("The parking-permit token currency has no entity: the game configuration names none, or the currency configuration lacks it.");
        token.ReplaceSecondaryCurrencyAmount(RewardMath.Add(token.secondaryCurrencyAmount.Value, amount));
        return token;
    }
}
