using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>Coins, credited by the day button itself when the day is claimed.</summary>
public sealed class CoinReward : BaseRewardType
{
    public int Amount { get; set; }

    public override void Reward()
    {
    }
}
