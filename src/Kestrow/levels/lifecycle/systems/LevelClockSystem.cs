using Kestrow.App;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// A level's clock kept in one component: the system runs in the frames a level has that component and sleeps while
/// none has.
/// </summary>
public abstract class LevelClockSystem(Contexts contexts, IMatcher<GameEntity> clock) : IExecuteSystem, IIdleSystem
{
    protected readonly Contexts contexts = contexts;
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(clock);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    public abstract void Execute();

    /// <summary>The clocks stand still while the level is over, paused or under a popup.</summary>
    public static bool Stopped(Contexts contexts) =>
        contexts.game.isLevelComplete || contexts.game.isLevelFailed || contexts.gameState.isPause || ModalService.Instance?.HasAnyModalUi() == true;

    /// <summary>
    /// The seconds left once this frame has passed; the frame that would reach zero answers null and fails the level
    /// (unless <paramref name="mayFail"/> says it must wait), leaving the last positive time.
    /// </summary>
    protected float? CountDown(float seconds, bool mayFail = true)
    {
        var left = seconds - TimeService.Instance.DeltaTime;
        if (left > 0) return left;
        if (mayFail) contexts.game.isLevelFailed = true;
        return null;
    }
}
