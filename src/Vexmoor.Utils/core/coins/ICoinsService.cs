using System.Numerics;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Coins;

/// <summary>A soft-currency service: awards and payments answer with handles that present the change over time.</summary>
public interface ICoinsService
{
    IListenEvent<int> OnCoinAmountChanged { get; }

    int CoinAmount { get; }

    IAwardCoinHandle AwardCoins(int coinAmount);

    IAwardCoinHandle AwardCoins(int coinAmount, Vector2 screenPosition);

    bool TryPayCoins(int coinAmount, out IPayCoinHandle? payCoinHandle);

    bool TryPayCoins(int coinAmount, Vector2 screenPosition, out IPayCoinHandle? payCoinHandle);
}
