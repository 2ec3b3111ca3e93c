using System.Globalization;
using Kestrow;
using Kestrow.Levels.Service.Model;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>The calendar's keys and day lookups.</summary>
public static class DailyRewardsService
{
    public const string DayButtonTemplate = "DailyRewardDayButton";

    public static string StreakKey => LevelService.GameName + " DailyReward.Streak";

    /// <summary>The key of whether day <paramref name="day"/> (0-based) was awarded.</summary>
    public static string DailyRewardStreakBonusClaimed(int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0} DailyReward.StreakBonusClaimed{1}", LevelService.GameName, day);

    /// <summary>The configured reward of day <paramref name="day"/> (0-based); none for a day outside the calendar.</summary>
    public static BaseRewardType? RewardOfDay(Contexts contexts, int day)
    {
        var rewards = contexts.config.dailyRewards.Rewards;
        return day >= 0 && day < rewards.Length ? rewards[day] : null;
    }
}
