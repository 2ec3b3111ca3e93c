
/*
 * Describes one award: the amounts around it, two waits, and a chainable call that allows
 * completion.
 */
namespace Vexmoor.Utils.Coins;

public interface IAwardCoinHandle
{
    int CoinsAwarded { get; }

    int CoinsBeforeAward { get; }

    int CoinsAfterAward { get; }

    Task AwaitCoinsReachDisplay(CancellationToken cancellationToken);

    Task AwaitComplete(CancellationToken cancellationToken);

    IAwardCoinHandle AllowComplete();
}
