using Kestrow.App;
using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The series clock runs while an event level is in play, outside pauses and open popups.</summary>
public sealed class EventLevelsTimerSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.EventLevelsTimer)
{
    public override void Execute()
    {
        var game = contexts.game;
        if (!game.hasEventLevelsTimer || !game.hasCurrentLevel || Stopped(contexts)) return;
        game.ReplaceEventLevelsTimer(game.eventLevelsTimer.Value + TimeService.Instance.DeltaTime);
    }
}
