using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>
/// The daily rewards calendar: the streak of unlocked days, one entity per day with its awarded flag, the grant of
/// collected days and the day check at every session start.
/// </summary>
public sealed class DailyRewardsFeature : Feature
{
    public DailyRewardsFeature(Contexts contexts)
    {
        Add(new DailyRewardStreakUserDataSystem(contexts));
        Add(new DailyRewardAwardedUserDataSystem(contexts));
        Add(new DailyRewardAwardedUserDataSaveSystem(contexts));
        Add(new DailyRewardCollectedSystem(contexts));
        Add(new DailyRewardSystem(contexts));
    }
}
