using Kestrow.Features.LevelModes.TimeTrials.Systems;
using Kestrow.Puzzle;
using Kestrow.Puzzle.Completion.Systems;
using Kestrow.UserData.Currency.LevelEnd;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials;

/// <summary>
/// Multi-stage time trials: the configuration, the start with its shared limits, each stage's board, the countdown
/// and the move budget with their fails, the stage transitions, the end of the trial with its fixed reward and the
/// stored trial count.
/// </summary>
public sealed class TimeTrialsFeature : Feature
{
    public TimeTrialsFeature(Contexts contexts)
    {
        Add(new TimeTrialsInitSystem(contexts));
        Add(new StartTimeTrialSystem(contexts));
        Add(new TimeTrialsTimerSystem(contexts));
        Add(new TimeTrialsUseMoveSystem(contexts));
        Add(new FirstCarMoveTimeTrialsSystem(contexts));
        Add(new StartTrialSubLevelSystem(contexts));
        Add(new EndSubLevelTimeTrialsSystem(contexts));
        Add(new TimeTrialsTimerLevelFailSystem(contexts));
        Insert(new TimeTrialFailByMoveSystem(contexts), typeof(CarFeature), after: typeof(ChallengeEndBlockerSystem));
        Add(new EndTimeTrialSystem(contexts));
        Add(new LevelCleanUpTimeTrialSystem(contexts));
        Add(new TimeTrialsCreateUiSystem(contexts));
        Insert(new TimeTrialLevelCompleteCurrencySystem(contexts), typeof(CustomLevelFeature), after: typeof(LevelCompleteCurrencySystem));
        Add(new TimeTrialCompletedLevelsUserDataSystem(contexts));
        Add(new TimeTrialTransitionCleanupSystem(contexts));
    }
}
