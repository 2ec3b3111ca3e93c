using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Coins of a pass level, flown from the reward's button into the wallet.</summary>
public sealed record CoinRewardConfiguration : IBattlePassRewardConfiguration
{
    public int Amount { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "coins";

    public string RewardName => "coins_" + Amount;
}
