
namespace Vexmoor.Utils.Coins;

/// <summary>The handle of a payment; its wait is the service's.</summary>
public sealed class PayCoinHandle(Func<CancellationToken, Task> awaitComplete, Action allowComplete, int coinsPaid, int coinsAfterPay) : IPayCoinHandle
{
    private CompletionAllowance _allowance = new(allowComplete);

    public int CoinsPaid { get; } = coinsPaid;

    public int CoinsAfterPay { get; } = coinsAfterPay;

    /// <summary>What the player held before paying: the amount after the payment plus what was paid.</summary>
    public int CoinsBeforePay => CoinsAfterPay + CoinsPaid;

    public Task AwaitComplete(CancellationToken cancellationToken) => awaitComplete(cancellationToken);

    public IPayCoinHandle AllowComplete()
    {
        _allowance.Allow(nameof(PayCoinHandle));
        return this;
    }
}
