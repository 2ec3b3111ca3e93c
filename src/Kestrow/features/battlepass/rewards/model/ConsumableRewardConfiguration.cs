using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Units of a consumable (a secondary currency such as extra moves), named by the currency's id.</summary>
public sealed record ConsumableRewardConfiguration : IBattlePassRewardConfiguration
{
    public string Consumable { get; init; } = "";

    public int Amount { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => Consumable + "_" + Amount;
}
