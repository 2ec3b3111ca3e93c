using System.Numerics;

/// <summary>
/// How the game grants currency: the wallet is credited inside the call, and the returned entity describes the
/// gain so that <see cref="CollectCurrencySystem"/> can fly coins from its source, when it has one.
/// </summary>
public static class GameContextCurrencyExtensions
{
    public static GameEntity CollectCurrency(this GameContext game, string id, int amount)
    {
        var entity = game.CreateEntity();
        entity.isCurrencyCollected = true;
        entity.AddCurrencyAmount(amount);
        Wallet.AddCurrency(id, amount);
        return entity;
    }

    public static GameEntity CollectCurrency(this GameContext game, int amount) =>
        game.CollectCurrency(CurrencyService.GoldCurrencyId, amount);

    /// <summary>Coins earned at a screen point (pixels, origin bottom-left) fly from there.</summary>
    public static GameEntity CollectCurrencyAt(this GameContext game, string id, Vector2 screenPosition, int amount)
    {
        var entity = game.CollectCurrency(id, amount);
        entity.AddCurrencySourceScreen(screenPosition);
        return entity;
    }

    public static GameEntity CollectCurrencyAt(this GameContext game, Vector2 screenPosition, int amount) =>
        game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, screenPosition, amount);

    /// <summary>Coins earned at a world point fly from where the main camera shows it.</summary>
    public static GameEntity CollectCurrencyAt(this GameContext game, string id, Vector3 worldPosition, int amount)
    {
        var entity = game.CollectCurrency(id, amount);
        entity.AddCurrencySourceWorld(worldPosition);
        return entity;
    }

    public static GameEntity CollectCurrencyAt(this GameContext game, Vector3 worldPosition, int amount) =>
        game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, worldPosition, amount);

    private static IBackendWallet Wallet =>
        BackendService.Instance.GetWallet() ?? throw new InvalidOperationException("Currency was collected before the backend registered its wallet.");
}
