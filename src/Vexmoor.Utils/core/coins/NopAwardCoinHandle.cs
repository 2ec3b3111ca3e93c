
/*
 * Stands for an award of nothing, with zero amounts and nothing to complete.
 */
namespace Vexmoor.Utils.Coins;

public sealed class NopAwardCoinHandle : IAwardCoinHandle
{
    public static readonly NopAwardCoinHandle Instance = new();

    private NopAwardCoinHandle()
    {
    }

    public int CoinsAwarded => 0;

    public int CoinsBeforeAward => 0;

    public int CoinsAfterAward => 0;

    /// <summary>
    /// The token is not looked at, so even a cancelled one gets a finished task.
    /// </summary>
    public Task AwaitCoinsReachDisplay(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task AwaitComplete(CancellationToken cancellationToken) => Task.CompletedTask;

    public IAwardCoinHandle AllowComplete() => this;
}
