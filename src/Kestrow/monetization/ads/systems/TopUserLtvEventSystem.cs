/*
 * Checks the lifetime value on each change and tracks a top user once both the amount and the
 * install age qualify.
 */
using Kestrow.App;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Sends the lifetime-value event once, when the value reaches the configured amount within the configured days after install.</summary>
public sealed class TopUserLtvEventSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.Ltv))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override bool Filter(AppEntity entity) => entity.hasLtv;

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        // A missing install date only postpones the event: the sent flag stays unset, so the next
        // change of the value is checked again.
        if (app.isTopUserLtvSent || !app.hasAppInstall) return;
        var config = contexts.config.app;
        if (app.ltv.Value < config.TopPercentLtv) return;
        // Calendar dates are compared, not elapsed hours: an install at 23:50 counts as one day
        // old ten minutes later. Both day bounds are inclusive.
        var days = (TimeService.Instance.Now.Date - app.appInstall.Value.Date).Days;
        if (days < config.TopPercentDaysMin || days > config.TopPercentDaysMax) return;
        Tracking.Instance?.TrackTopUserLtv();
        app.isTopUserLtvSent = true;
    }
}
