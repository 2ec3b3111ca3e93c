using Kestrow.App;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>
/// On a new local day the day's count of completed arenas starts again from 0. It sleeps until the next local
/// midnight on the wall clock's alarms, or until the stored day is changed from elsewhere.
/// </summary>
public sealed class DrawModeLastDayResetSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly Alarm _midnight = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _changes = contexts.game.CreateCollector(GameMatcher.DrawModeLastDay);
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_midnight, (IWakeSignal)_changes);

    public bool IsIdle => true;

    public void Execute()
    {
        Reset();
        _changes.ClearCollectedEntities();
    }

    private void Reset()
    {
        var game = contexts.game;
        if (!game.hasDrawModeLastDay)
        {
            _midnight.Cancel();
            return;
        }
        _midnight.At(TimeService.NextLocalMidnight());
        var today = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Today;
        if (game.drawModeLastDay.Value == today) return;
        game.ReplaceDrawModeLastDay(today);
        game.ReplaceDrawModeLevelSeen(0);
    }
}
