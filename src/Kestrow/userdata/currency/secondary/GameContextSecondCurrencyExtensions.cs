/// <summary>Grants of the parking-permit token currency.</summary>
public static class GameContextSecondCurrencyExtensions
{
    /// <summary>Adds <paramref name="amount"/> tokens to the token currency's balance (which stores itself); returns its entity.</summary>
    public static GameEntity CollectSecondCurrency(this Contexts contexts, int amount)
    {
        var token = contexts.GetTokenEntity()
            ?? throw new InvalidOperationException("The parking-permit token currency has no entity: the game configuration names none, or the currency configuration lacks it.");
        token.ReplaceSecondaryCurrencyAmount(RewardMath.Add(token.secondaryCurrencyAmount.Value, amount));
        return token;
    }
}
