using Kestrow.Features.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>An unclaimed reward of an earlier pass carried into a later one, in a chest.</summary>
public sealed record LeftoverPassRewardConfiguration : IBattlePassRewardConfiguration
{
    public IBattlePassRewardConfiguration? Reward { get; init; }

    public ChestType ChestType { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => Reward?.RewardName ?? "leftover";
}
