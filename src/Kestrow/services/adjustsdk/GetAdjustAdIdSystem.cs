using Kestrow.App;
using Kestrow.Services.AdjustSdk;
using Varnix;

namespace Kestrow.Services.AdjustSdk;

/// <summary>
/// Once all services are initialised, asks the attribution SDK for its advertising id, again every second until
/// it has one, and keeps the first one in App <c>AdId</c>. Between asks it sleeps on the wall clock's alarms, and
/// once it has the id until the services start again.
/// </summary>
public sealed class GetAdjustAdIdSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IIdleSystem
{
    public const double RetrySeconds = 1;

    private readonly Alarm _retry = TimeService.WallAlarms.CreateAlarm();
    private ICollector<AppEntity>? _trigger;
    private IWakeSignal? _wakeSignal;
    private bool _asking;
    private DateTime _nextAsk;

    public new IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_retry, (IWakeSignal)_trigger!);

    /// <summary>The trigger is taken by each run, and the alarm holds the next ask.</summary>
    public new bool IsIdle => _trigger!.count == 0;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        _trigger = context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override bool Filter(AppEntity entity) => entity.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities)
    {
        _asking = true;
        _nextAsk = DateTime.MinValue;
    }

    public override void Execute()
    {
        base.Execute();
        Ask();
        if (_asking)
            _retry.At(TimeService.WallTime(_nextAsk));
        else
            _retry.Cancel();
    }

    private void Ask()
    {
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
