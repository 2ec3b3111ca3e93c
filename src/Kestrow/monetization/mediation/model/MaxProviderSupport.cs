using Kestrow.App.Randomness;
using Kestrow.Monetization.Ads.Analytics;
using Platform.Core;
using Platform.Tweens;
using AppContext = Kestrow.AppContext;
using Kestrow.Monetization.Ads.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// The steps the three mediation format providers share: ad events re-queued on the main thread in the order the
/// network raised them, funnel ids, the country the network reports, the revenue bookkeeping and the delayed
/// retries of the failure back-off.
/// </summary>
/// <param name="tweens">The tween engine of the retries; none uses the running host's.</param>
public sealed class MaxProviderSupport(IMediationSdk sdk, AppContext appContext, MainThreadDispatcher mainThreadDispatcher, TweenManager? tweens = null)
{
    public const int FunnelLength = 16;

    public IMediationSdk Sdk { get; } = sdk;

    public AppContext AppContext { get; } = appContext;

    /// <summary>The country the network reported at start-up, read at the moment of each event.</summary>
    public string Country => Sdk.Configuration?.CountryCode ?? string.Empty;

    /// <summary>A handler that only queues <paramref name="handler"/> with the event's arguments.</summary>
    public Action<T1, T2> Requeue<T1, T2>(Action<T1, T2> handler) => (a, b) => mainThreadDispatcher.Queue(() => handler(a, b));

    public Action<T1, T2, T3> Requeue<T1, T2, T3>(Action<T1, T2, T3> handler) => (a, b, c) => mainThreadDispatcher.Queue(() => handler(a, b, c));

    /// <summary>A fresh id that the events of one ad share.</summary>
    public static string NewFunnel() => RandomService.App.String(FunnelLength);

    public void BookRevenue(double revenue) => AdRevenueBookkeeping.Book(AppContext, revenue);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of real time.</summary>
    public void After(int seconds, Action action) => AdTimers.DelayedCall(tweens, seconds, action);
}
