/*
 * Describes a coin balance with awards and payments, and supplies the handles a service returns
 * for them. A service builds AwardCoinHandle or PayCoinHandle from its own delegates: waits are
 * forwarded straight to them, while AllowComplete goes through a CompletionAllowance, so repeated
 * calls do not run the service's action again. NopCoinsService serves where there are no coins,
 * and the waits of its award handle are already finished. LinkToCoinsServiceChanged ties a balance
 * listener to the lifetime of a container binding.
 */
using System.Numerics;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Coins;

/// <summary>A soft-currency service: awards and payments answer with handles that present the change over time.</summary>
public interface ICoinsService
{
    IListenEvent<int> OnCoinAmountChanged { get; }

    int CoinAmount { get; }

    IAwardCoinHandle AwardCoins(int coinAmount);

    IAwardCoinHandle AwardCoins(int coinAmount, Vector2 screenPosition);

    /// <summary>
    /// The handle is nullable because a refused payment may have none: callers test the result
    /// before using it.
    /// </summary>
    bool TryPayCoins(int coinAmount, out IPayCoinHandle? payCoinHandle);

    bool TryPayCoins(int coinAmount, Vector2 screenPosition, out IPayCoinHandle? payCoinHandle);
}

public interface IAwardCoinHandle
{
    int CoinsAwarded { get; }

    int CoinsBeforeAward { get; }

    int CoinsAfterAward { get; }

    Task AwaitCoinsReachDisplay(CancellationToken cancellationToken);

    Task AwaitComplete(CancellationToken cancellationToken);

    IAwardCoinHandle AllowComplete();
}

public interface IPayCoinHandle
{
    int CoinsPaid { get; }

    int CoinsAfterPay { get; }

    int CoinsBeforePay { get; }

    Task AwaitComplete(CancellationToken cancellationToken);

    IPayCoinHandle AllowComplete();
}

/// <summary>One completion allowance: the first call runs the service's action, later ones are ignored with an error line.</summary>
internal struct CompletionAllowance(Action allowComplete)
{
    private bool _completed;

    public void Allow(string handleName)
    {
        if (_completed)
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, $"{handleName} already completed, ignoring this request");
            return;
        }
        // Set before the action runs, so a call made from inside the action, or after it threw,
        // counts as a repeat.
        _completed = true;
        allowComplete();
    }
}

/// <summary>The handle of an award; its waits are the service's.</summary>
public sealed class AwardCoinHandle(
    Func<CancellationToken, Task> awaitCoinsReachDisplay,
    Func<CancellationToken, Task> awaitComplete,
    Action allowComplete,
    int coinsAwarded,
    int coinsAfterAward) : IAwardCoinHandle
{
    /// <summary>
    /// Must stay non-readonly: on a readonly field Allow would work on a temporary copy of the
    /// struct, the flag would be lost and a second call would run the action again.
    /// </summary>
    private CompletionAllowance _allowance = new(allowComplete);

    public int CoinsAwarded { get; } = coinsAwarded;

    public int CoinsAfterAward { get; } = coinsAfterAward;

    /// <summary>
    /// Derived from the two stored numbers: 50 awarded with 150 afterwards gives 100 before.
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

/// <summary>The handle of a payment; its wait is the service's.</summary>
public sealed class PayCoinHandle(Func<CancellationToken, Task> awaitComplete, Action allowComplete, int coinsPaid, int coinsAfterPay) : IPayCoinHandle
{
    /// <summary>
    /// Kept non-readonly so that the flag set inside the struct persists between calls.
    /// </summary>
    private CompletionAllowance _allowance = new(allowComplete);

    public int CoinsPaid { get; } = coinsPaid;

    public int CoinsAfterPay { get; } = coinsAfterPay;

    public int CoinsBeforePay => CoinsAfterPay - CoinsPaid;

    public Task AwaitComplete(CancellationToken cancellationToken) => awaitComplete(cancellationToken);

    public IPayCoinHandle AllowComplete()
    {
        _allowance.Allow(nameof(PayCoinHandle));
        return this;
    }
}

/// <summary>A service with no coins: awards do nothing and payments always fail.</summary>
public sealed class NopCoinsService : ICoinsService
{
    public static readonly NopCoinsService Instance = new();

    private NopCoinsService()
    {
    }

    public IListenEvent<int> OnCoinAmountChanged => NopEvent<int>.Instance;

    public int CoinAmount => 0;

    /// <summary>
    /// The amount is dropped: awarding 50 still returns the shared handle, which reports 0 awarded.
    /// </summary>
    public IAwardCoinHandle AwardCoins(int coinAmount) => NopAwardCoinHandle.Instance;

    public IAwardCoinHandle AwardCoins(int coinAmount, Vector2 screenPosition) => NopAwardCoinHandle.Instance;

    public bool TryPayCoins(int coinAmount, out IPayCoinHandle? payCoinHandle)
    {
        // Refused whatever the amount, even 0, so the caller gets no handle.
        payCoinHandle = null;
        return false;
    }

    public bool TryPayCoins(int coinAmount, Vector2 screenPosition, out IPayCoinHandle? payCoinHandle) => TryPayCoins(coinAmount, out payCoinHandle);
}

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
    /// The token is not looked at, so awaiting continues at once even when it is cancelled.
    /// </summary>
    public Task AwaitCoinsReachDisplay(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task AwaitComplete(CancellationToken cancellationToken) => Task.CompletedTask;

    public IAwardCoinHandle AllowComplete() => this;
}

public static class CoinsServiceDiContainerExtensions
{
    /// <summary>
    /// Subscribes the listener made from the bound instance to the container's coin service while the binding lives;
    /// the binding becomes non-lazy, and a container without a coin service fails at initialisation.
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkToCoinsServiceChanged<T>(this IDiBindingActionBuilder<T> actionBuilder, Func<T, Action<int>> func)
    {
        // Captured by both callbacks, so that dispose removes the very delegate init added;
        // calling func again could yield a different one.
        Action<int>? listener = null;
        return actionBuilder
            .WhenInit((container, instance) =>
            {
                listener = func(instance);
                container.Resolve<ICoinsService>().OnCoinAmountChanged.AddListener(listener);
            })
            .WhenDispose((container, _) =>
            {
                // The listener is still null when init never ran, and then nothing is resolved.
                // Otherwise the container must still be able to resolve the service during
                // dispose.
                if (listener is not null) container.Resolve<ICoinsService>().OnCoinAmountChanged.RemoveListener(listener);
            })
            .NonLazy();
    }
}
