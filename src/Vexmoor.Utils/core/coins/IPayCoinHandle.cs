
/*
 * Describes one payment: its amounts, a wait, and a chainable completion call.
 */
namespace Vexmoor.Utils.Coins;

public interface IPayCoinHandle
{
    int CoinsPaid { get; }

    int CoinsAfterPay { get; }

    int CoinsBeforePay { get; }

    Task AwaitComplete(CancellationToken cancellationToken);

    IPayCoinHandle AllowComplete();
}
