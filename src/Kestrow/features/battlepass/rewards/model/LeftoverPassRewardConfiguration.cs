using Kestrow.Features.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A reward in a chest: an unclaimed reward of an earlier pass, or a reward drawn for a gacha slot.</summary>
public sealed record LeftoverPassRewardConfiguration(IBattlePassRewardConfiguration? Reward, ChestType ChestType) : IBattlePassRewardConfiguration, IChestReward
{
    /// <summary>The inner reward's amount when it counts something, else 0.</summary>
    public int Amount => Reward is IRewardWithAmount counted ? counted.Amount : 0;

    public string RewardName => "gacha_" + (Reward?.RewardName ?? "");

    public string RewardIdForClaimPopup => Reward?.RewardIdForClaimPopup ?? "";
}
