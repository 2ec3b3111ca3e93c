/*
 * Fills the coin service contract without keeping any state, so one shared instance serves every
 * caller and awards hand back the shared no-op handle.
 */
using System.Numerics;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Coins;

/// <summary>A service with no coins: awards do nothing and payments always fail.</summary>
public sealed class NopCoinsService : ICoinsService
{
    public static readonly NopCoinsService Instance = new();

    private NopCoinsService()
    {
    }

    public IListenEvent<int> OnCoinAmountChanged => NopEvent<int>.Instance;

    public int CoinAmount => 0;

    public IAwardCoinHandle AwardCoins(int coinAmount) => NopAwardCoinHandle.Instance;

    public IAwardCoinHandle AwardCoins(int coinAmount, Vector2 screenPosition) => NopAwardCoinHandle.Instance;

    /// <summary>
    /// Even a payment of zero is refused, and the handle is then null, so callers check the answer
    /// before using it.
    /// </summary>
    public bool TryPayCoins(int coinAmount, out IPayCoinHandle? payCoinHandle)
    {
        payCoinHandle = null;
        return false;
    }

    public bool TryPayCoins(int coinAmount, Vector2 screenPosition, out IPayCoinHandle? payCoinHandle) => TryPayCoins(coinAmount, out payCoinHandle);
}
