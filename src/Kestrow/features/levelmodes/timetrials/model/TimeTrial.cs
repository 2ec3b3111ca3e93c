
namespace Kestrow.Features.LevelModes.TimeTrials.Model;

/// <summary>Small reads of the running time trial.</summary>
public static class TimeTrial
{
    public const string LevelType = "TimeTrial";

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    public static int Completed(GameContext game) => game.TimeTrialCompletedLevelsOrDefault(0);

    public static int Stage(GameContext game) => game.CurrentTimeTrialSubLevelOrDefault(0);

    /// <summary>The trial being played (its index wrapped over the trials).</summary>
    public static TimeTrialLeveData Current(Contexts contexts) =>
        contexts.config.hasTimeTrialsConfig ? TimeTrialHelper.Trial(contexts.config.timeTrials, Completed(contexts.game)) : new TimeTrialLeveData { Levels = [] };

    /// <summary>No car view is in motion.</summary>
    public static bool NoCarMoving(GameContext game) => !game.hasChallengeBlock || game.challengeBlock.Value.Count == 0;
}
