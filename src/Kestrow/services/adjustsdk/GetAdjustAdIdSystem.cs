using Kestrow.App;
using Kestrow.Services.AdjustSdk;
using Varnix;

namespace Kestrow.Services.AdjustSdk;

/// <summary>
/// Once all services are initialised, asks the attribution SDK for its advertising id, again every second until
/// it has one, and keeps the first one in App <c>AdId</c>.
/// </summary>
public sealed class GetAdjustAdIdSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    public const double RetrySeconds = 1;

    private bool _asking;
    private DateTime _nextAsk;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        _asking = true;
        _nextAsk = DateTime.MinValue;
    }

    public override void Execute()
    {
        base.Execute();
        if (!_asking || TimeService.Instance.UtcNow < _nextAsk) return;
        var adId = Adjust.getAdid();
        if (string.IsNullOrEmpty(adId))
        {
            _nextAsk = TimeService.Instance.UtcNow.AddSeconds(RetrySeconds);
            return;
        }
        contexts.app.ReplaceAdId(adId);
        _asking = false;
    }
}
