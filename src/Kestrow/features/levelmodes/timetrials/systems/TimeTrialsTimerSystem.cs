/*
 * Takes the frame's delta time off the trial timer. Each replacement of the timer also wakes
 * TimeTrialsTimerLevelFailSystem, which judges the result.
 */
using Kestrow.App;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Counts the trial's time down from its first move, outside pauses and popups, while cars are on the board.</summary>
public sealed class TimeTrialsTimerSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.TimeTrialTimer)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)
        .NoneOf(GameMatcher.CarComplete, GameMatcher.Destroyed, GameMatcher.DriveOutCheck));

    public override void Execute()
    {
        var game = contexts.game;
        if (!game.hasTimeTrialTimer || (game.hasLevelType && !TimeTrial.IsRunning(game))) return;
        // The completion request is withdrawn during a stage transition, so it is the empty car
        // group that keeps the clock still until the next board has cars.
        if (!game.isFirstCarMovedInTimeTrial || game.isLevelCompleteRequested || Stopped(contexts) || _cars.count == 0) return;
        game.ReplaceTimeTrialTimer(game.timeTrialTimer.Value - TimeService.Instance.DeltaTime);
    }
}
