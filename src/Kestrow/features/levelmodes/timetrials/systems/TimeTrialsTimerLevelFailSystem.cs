/*
 * Fails the running trial once its clock is at 0 or below, each time the timer changes.
 * TimeTrialsTimerSystem lets the clock run below 0, so a car still moving at 0 can postpone the
 * failure to a later tick.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Out of time with no car in motion: the trial fails.</summary>
public sealed class TimeTrialsTimerLevelFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TimeTrialTimer);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (TimeTrial.IsRunning(game) && game.hasTimeTrialTimer && game.timeTrialTimer.Value <= 0 && TimeTrial.NoCarMoving(game) && !game.isLevelComplete) game.isLevelFailed = true;
    }
}
