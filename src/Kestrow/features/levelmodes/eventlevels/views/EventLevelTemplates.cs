/*
 * Gives callers one shared spelling per view; the event screen's name, for instance, is checked as
 * shipped before that screen is created.
 */
using Kestrow.Features.LevelModes.EventLevels.Systems;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>The template names of the event levels' views.</summary>
public static class EventLevelTemplates
{
    public const string Screen = "EventLevels Screen";
    public const string CompletePopup = "EventLevelsCompletePopup";
    public const string FailPopup = "EventLevelsFailPopup";
    /// <summary>
    /// Forwards the timer system's own name, so a rename there carries over; as a property it can't
    /// be used where a constant is required.
    /// </summary>
    public static string TimerView => EventLevelsTimeStartSystem.TimerViewName;
    public const string GameUi = "EventLevelsGameUi";
}
