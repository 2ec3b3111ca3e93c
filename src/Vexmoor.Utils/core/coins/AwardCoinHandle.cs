
/*
 * Carries the amounts of one award and forwards its waits to the delegates given at construction.
 */
namespace Vexmoor.Utils.Coins;

/// <summary>The handle of an award; its waits are the service's.</summary>
public sealed class AwardCoinHandle(
    Func<CancellationToken, Task> awaitCoinsReachDisplay,
    Func<CancellationToken, Task> awaitComplete,
    Action allowComplete,
    int coinsAwarded,
    int coinsAfterAward) : IAwardCoinHandle
{
    /// <summary>
    /// Must not become readonly: the allowance is a mutable struct, and Allow would then set its
    /// flag on a copy and forget it.
    /// </summary>
    private CompletionAllowance _allowance = new(allowComplete);

    public int CoinsAwarded { get; } = coinsAwarded;

    public int CoinsAfterAward { get; } = coinsAfterAward;

    /// <summary>
    /// Derived: an award of 5 that ends at 20 gives 15.
    /// </summary>
    public int CoinsBeforeAward => CoinsAfterAward - CoinsAwarded;

    public Task AwaitCoinsReachDisplay(CancellationToken cancellationToken) => awaitCoinsReachDisplay(cancellationToken);

    public Task AwaitComplete(CancellationToken cancellationToken) => awaitComplete(cancellationToken);

    public IAwardCoinHandle AllowComplete()
    {
        _allowance.Allow(nameof(AwardCoinHandle));
        return this;
    }
}
