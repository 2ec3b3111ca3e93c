using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Counts the recharge down every frame while one runs (its exact time is what a pause or quit stores), and sleeps
/// while none does.
/// </summary>
public sealed class LifeTimerSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _timer = contexts.game.GetGroup(GameMatcher.LifeTimer);

    public IWakeSignal WakeSignal => _timer;

    public bool IsIdle => _timer.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (game.hasLifeTimer) game.ReplaceLifeTimer(Math.Max(game.lifeTimer.Value - TimeService.Instance.DeltaTime, 0));
    }
}
