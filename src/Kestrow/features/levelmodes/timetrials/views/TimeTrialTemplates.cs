
/*
 * Names the time-trial templates once, so that the builders registering them and the code
 * requesting them use the same strings.
 */
namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>The template names of the time-trial views.</summary>
public static class TimeTrialTemplates
{
    public const string GameUi = "TimeTrialsGameUi";
    public const string TransitionView = "TimeTrialsTransitionView";
    public const string CompletePopup = "TimeTrialLevelCompletePopup";
    public const string FailPopup = "TimeTrialLevelFailPopup";
}
