using System.Globalization;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>
/// Converts the purchase value awaiting conversion into net US dollars on every purchase channel, once the
/// purchase revenue has been loaded and an exchange rate is known; without a rate the value keeps waiting.
/// </summary>
public sealed class ProcessAggregatedIapRevenueSystem : ReactiveSystem<AppEntity>
{
    private readonly ILogger _logger = new ChannelLogger(nameof(ProcessAggregatedIapRevenueSystem));
    private readonly Contexts _contexts;
    private readonly Func<float> _exchangeRate;

    /// <param name="exchangeRate">US dollars per unit of the store currency, 0 or less while unknown; none asks the purchase service.</param>
    public ProcessAggregatedIapRevenueSystem(Contexts contexts, Func<float>? exchangeRate = null)
        : base(contexts.app.CreateCollector(AppMatcher.PendingProcessIap.Added(), AppMatcher.TriggerProcessIapRevenue.Added(), AppMatcher.AggregatedIapRevenue.Added()))
    {
        _contexts = contexts;
        _exchangeRate = exchangeRate ?? (() => IapService.HasInstance ? IapService.Instance.CurrentIapExchangeRate : 0f);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override bool Filter(AppEntity entity) => _contexts.app.hasPendingProcessIap && _contexts.app.hasAggregatedIapRevenue;

    protected override void Execute(List<AppEntity> entities)
    {
        var app = _contexts.app;
        var rate = _exchangeRate();
        if (rate <= 0f)
        {
            _logger.Info("No exchange rate fetched yet.");
            return;
        }
        var gross = rate * (float)app.pendingProcessIap.Value;
        var net = (1f - _contexts.config.service.IapStoreCommission) * gross;
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Bought IAP: GrossValue(${0}), NetValue(${1})", gross, net));
        var iap = app.aggregatedIapRevenue;
        app.ReplaceAggregatedIapRevenue(iap.Facebook + net, iap.TikTok + net, iap.Snapchat + net);
        app.RemovePendingProcessIap();
    }
}
