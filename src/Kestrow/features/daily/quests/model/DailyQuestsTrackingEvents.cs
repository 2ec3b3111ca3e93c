
namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>The analytics names of the daily and weekly tasks.</summary>
public static class DailyQuestsTrackingEvents
{
    public const string DailyTaskStart = "daily_task_start";
    public const string DailyTaskComplete = "daily_task_complete";
    public const string DailyTaskView = "daily_quest_view";
    public const string DailyTaskRewardClaimed = "daily_task_reward_claimed";

    /// <summary>
    /// The "daily_task_complete" entry that says whether the bar was just filled before the first skin loot. It used to
    /// share the name "daily_progress" with the entry before it, so a receiver kept only one of the two.
    /// </summary>
    public const string DailyProgressFirstLoot = "daily_progress_first_loot";
}
