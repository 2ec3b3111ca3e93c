using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Marks the areas whose coins can be collected now: an income of at least 1 and a collect time strictly past. It
/// sleeps until just past the earliest collect time still to come on the wall clock's alarms (which ring at once when
/// the clock goes back, is replaced or changes its offset), or until an area, its collect time, its income or its
/// mark changes.
/// </summary>
public sealed class IdleReadyToCollectSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _areaEntities = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea, GameMatcher.IdleCollectTime));
    private readonly ICollector _changes = contexts.game.CreateCollector(GameMatcher.AnyOf(GameMatcher.IdleArea, GameMatcher.IdleCollectTime,
        GameMatcher.IdleAreaCurrencyGain, GameMatcher.IdleAreaReadyToCollect).AddedOrRemoved());
    private readonly Alarm _next = TimeService.WallAlarms.CreateAlarm();
    private readonly List<GameEntity> _buffer = new();
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_next, (IWakeSignal)_changes);

    public bool IsIdle => true;

    public void Execute()
    {
        var now = TimeService.Instance.UtcNow;
        var next = DateTime.MaxValue;
        foreach (var area in _areaEntities.GetEntities(_buffer))
        {
            var earning = area.hasIdleAreaCurrencyGain && area.idleAreaCurrencyGain.Value >= 1;
            var time = area.idleCollectTime.Value;
            area.isIdleAreaReadyToCollect = earning && time < now;
            if (earning && time >= now && time < next) next = time;
        }
        if (next == DateTime.MaxValue) _next.Cancel();
        else _next.At(TimeService.WallTime(next.AddTicks(1)));
        _changes.ClearCollectedEntities();
    }
}
