using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>
/// Counts the interstitials shown and sends the Facebook ads-watched event after every configured number of them.
/// Only shown interstitials count: the total that a save load puts back moves the count's baseline, not the count.
/// It sleeps until the total or the load changes.
/// </summary>
public sealed class TrackAggregatedInterstitialSystem : IExecuteSystem, IIdleSystem
{
    private readonly Contexts _contexts;
    private readonly ICollector<AppEntity> _totals;
    private readonly ICollector<AppEntity> _loads;
    private int? _countedTotal;
    private IWakeSignal? _wakeSignal;

    public TrackAggregatedInterstitialSystem(Contexts contexts)
    {
        _contexts = contexts;
        _totals = contexts.app.CreateCollector(AppMatcher.TotalInterstitials);
        _loads = contexts.app.CreateCollector(AppMatcher.CloudSaveLoaded);
    }

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal((IWakeSignal)_totals, (IWakeSignal)_loads);

    /// <summary>A run with nothing collected returns at once (the first total is an addition, so it is collected too).</summary>
    public bool IsIdle => _totals.count == 0 && _loads.count == 0;

    public void Execute()
    {
        var app = _contexts.app;
        var loaded = _loads.count > 0;
        var changed = _totals.count > 0;
        _loads.ClearCollectedEntities();
        _totals.ClearCollectedEntities();
        if (!app.hasTotalInterstitials) return;
        var total = app.totalInterstitials.Value;
        if (loaded || _countedTotal is null)
        {
            _countedTotal = total;
            return;
        }
        if (!changed) return;
        var shown = total - _countedTotal.Value;
        _countedTotal = total;
        for (var i = 0; i < shown; i++) Count();
    }

    private void Count()
    {
        var app = _contexts.app;
        var value = app.AggregatedInterstitialsIntervalOrDefault(0) + 1;
        app.ReplaceAggregatedInterstitialsInterval(value);
        var interval = _contexts.config.app.AggregatedInterstitialsIntervalFacebook;
        if (interval != 0 && value % interval == 0)
        {
            Tracking.Instance?.TrackAggregatedAdsWatchedFacebook();
            app.ReplaceAggregatedInterstitialsInterval(0);
        }
    }
}
