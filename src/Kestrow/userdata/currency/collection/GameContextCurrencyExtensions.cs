using System.Numerics;
using Kestrow.UserData.Backend;

namespace Kestrow.UserData.Currency.Collection;

/// <summary>
/// How the game grants currency: the wallet is credited inside the call, and the returned entity describes the
/// gain so that <see cref="CollectCurrencySystem"/> can fly coins from its source, when it has one. The source is
/// on the entity before the wallet announces the new balance, so a coin counter can tell that coins are about to
/// fly to it and count up instead of jumping.
/// </summary>
public static class GameContextCurrencyExtensions
{
    public static GameEntity CollectCurrency(this GameContext game, string id, int amount) => Collect(game, id, amount, null);

    public static GameEntity CollectCurrency(this GameContext game, int amount) =>
        game.CollectCurrency(CurrencyService.GoldCurrencyId, amount);

    /// <summary>Coins earned at a screen point (pixels, origin bottom-left) fly from there.</summary>
    public static GameEntity CollectCurrencyAt(this GameContext game, string id, Vector2 screenPosition, int amount) =>
        Collect(game, id, amount, entity => entity.AddCurrencySourceScreen(screenPosition));

    public static GameEntity CollectCurrencyAt(this GameContext game, Vector2 screenPosition, int amount) =>
        game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, screenPosition, amount);

    /// <summary>Coins earned at a world point fly from where the main camera shows it.</summary>
    public static GameEntity CollectCurrencyAt(this GameContext game, string id, Vector3 worldPosition, int amount) =>
        Collect(game, id, amount, entity => entity.AddCurrencySourceWorld(worldPosition));

    public static GameEntity CollectCurrencyAt(this GameContext game, Vector3 worldPosition, int amount) =>
        game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, worldPosition, amount);

    private static GameEntity Collect(GameContext game, string id, int amount, Action<GameEntity>? addSource)
    {
        var entity = game.CreateEntity();
        entity.isCurrencyCollected = true;
        entity.AddCurrencyAmount(amount);
        addSource?.Invoke(entity);
        Wallet.AddCurrency(id, amount);
        return entity;
    }

    private static IBackendWallet Wallet =>
        BackendService.Instance.GetWallet() ?? throw new InvalidOperationException("Currency was collected before the backend registered its wallet.");
}
