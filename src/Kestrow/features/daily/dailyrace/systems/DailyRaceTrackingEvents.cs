
/*
 * Names the two events and their parameters for DailyRaceTrackingExtension; the texts are what
 * gets sent, so changing one splits the reported data.
 */
namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>The analytics names of the daily race.</summary>
public static class DailyRaceTrackingEvents
{
    public const string DailyRacePopup = "daily_race_popup";
    public const string DailyRaceEnd = "daily_race_end";
    public const string ParameterResult = "result";
    public const string ParameterStartMethod = "start_method";
    public const string ParameterLevelGoals = "level_goals";
    /// <summary>
    /// Carries text such as "8 hours", unlike the numeric level goal.
    /// </summary>
    public const string ParameterTimerGoal = "timer_goals";
    public const string ParameterNpcNumber = "nr_npc";
    public const string ParameterFinalRank = "final_rank";
    public const string ParameterTimerExpired = "timer_expired";
    /// <summary>
    /// Sent with the end event only.
    /// </summary>
    public const string ParameterPreviousRank = "previous_rank";
}
