using Kestrow.App;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The series clock runs while an event level is in play, outside pauses and open popups.</summary>
public sealed class EventLevelsTimerSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.EventLevelsTimer);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasEventLevelsTimer || !game.hasCurrentLevel || game.isLevelComplete || game.isLevelFailed || contexts.gameState.isPause) return;
        if (ModalService.Instance?.HasAnyModalUi() == true) return;
        game.ReplaceEventLevelsTimer(game.eventLevelsTimer.Value + TimeService.Instance.DeltaTime);
    }
}
