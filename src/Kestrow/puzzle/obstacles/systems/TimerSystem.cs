using Kestrow.App;
using Varnix;

namespace Kestrow.Puzzle.Obstacles.Systems;

/// <summary>
/// Counts down every <c>Timer</c> by the frame's scaled time and removes one that would go below zero; an exact
/// zero fires on the next frame, and the overshoot is not carried over.
/// </summary>
public sealed class TimerSystem(Contexts contexts, Func<float>? deltaTime = null) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _timers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Timer).NoneOf(GameMatcher.Destroyed));
    private readonly List<GameEntity> _buffer = new();
    private readonly Func<float> _deltaTime = deltaTime ?? (() => TimeService.Instance.DeltaTime);

    public IWakeSignal WakeSignal => _timers;

    public bool IsIdle => _timers.count == 0;

    public void Execute()
    {
        if (_timers.count == 0) return;
        var dt = _deltaTime();
        _timers.GetEntities(_buffer);
        foreach (var entity in _buffer)
        {
            if (!entity.hasTimer) continue;
            var left = entity.timer.Value - dt;
            if (left < 0) entity.RemoveTimer();
            else entity.ReplaceTimer(left);
        }
    }
}
