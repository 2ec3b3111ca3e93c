using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>
/// Time skins whose unlock moment has come become owned. It sleeps until the earliest moment of a skin not yet owned,
/// on the wall clock's alarms, or until a skin's moment is set or its ownership changes.
/// </summary>
public sealed class SkinTimeUnlockSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _timed = contexts.game.GetGroup(GameMatcher.SkinUnlockTime);
    private readonly Alarm _next = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _times = contexts.game.CreateCollector(GameMatcher.SkinUnlockTime);
    private readonly ICollector _owned = contexts.game.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved());
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_next, (IWakeSignal)_times, (IWakeSignal)_owned);

    public bool IsIdle => true;

    public void Execute()
    {
        var now = TimeService.Instance.UtcNow;
        var next = double.PositiveInfinity;
        foreach (var skin in _timed.GetEntities())
        {
            if (skin.isSkinUnlocked) continue;
            if (now >= skin.skinUnlockTime.Value)
                skin.isSkinUnlocked = true;
            else
                next = Math.Min(next, TimeService.WallTime(skin.skinUnlockTime.Value));
        }
        _next.At(next);
        _times.ClearCollectedEntities();
        _owned.ClearCollectedEntities();
    }
}
