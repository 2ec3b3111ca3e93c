
/*
 * Drives time trials by writing the state and requests on the game context: starting one,
 * finishing or failing it, and setting the number of completed levels that the start commands
 * build on.
 */
namespace Kestrow.Debug.Cheats;

[Cheat("Time Trials")]
public sealed class TimeTrialsCheats
{
    private static GameContext Game => Contexts.sharedInstance.game;

    private static int Completed => Game.TimeTrialCompletedLevelsOrDefault(0);

    public void SkipTimeTrialSubLevel() => Game.isLevelCompleteRequested = true;

    public void StartTimeTrials() => Game.CreateEntity().AddStartTimeTrial(Completed);

    /// <summary>
    /// With 3 levels completed, StartTimeTrials requests 3 and this command 4; the completed count
    /// itself does not change.
    /// </summary>
    public void StartNextTimeTrials() => Game.CreateEntity().AddStartTimeTrial(Completed + 1);

    public void FailByTime()
    {
        // Marks the first car as moved along with shortening the timer, so the trial counts as
        // under way.
        Game.isFirstCarMovedInTimeTrial = true;
        Game.ReplaceTimeTrialTimer(1.0f);
    }

    public void FailByMove() => Game.ReplaceTimeTrialRemainingMoves(0);

    public int TimeTrialsLevelIndex
    {
        get => Completed;
        set => Game.ReplaceTimeTrialCompletedLevels(Math.Max(0, value));
    }
}
