using Kestrow.App;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Counts the trial's time down from its first move, outside pauses and popups, while cars are on the board.</summary>
public sealed class TimeTrialsTimerSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.TimeTrialTimer);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)
        .NoneOf(GameMatcher.CarComplete, GameMatcher.Destroyed, GameMatcher.DriveOutCheck));

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasTimeTrialTimer || (game.hasLevelType && !TimeTrial.IsRunning(game))) return;
        if (!game.isFirstCarMovedInTimeTrial || contexts.gameState.isPause || game.isLevelFailed || game.isLevelComplete || game.isLevelCompleteRequested) return;
        if (ModalService.Instance?.HasAnyModalUi() == true || _cars.count == 0) return;
        game.ReplaceTimeTrialTimer(game.timeTrialTimer.Value - TimeService.Instance.DeltaTime);
    }
}
