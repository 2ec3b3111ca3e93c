using Kestrow.Features.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A skin of the catalogue, optionally handed over in a chest.</summary>
public sealed record SkinRewardConfiguration : IBattlePassRewardConfiguration
{
    public string SkinId { get; init; } = "";

    public ChestType ChestType { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => "skin_" + SkinId;

    public SkinRewardConfiguration WithoutChest() => this with { ChestType = ChestType.None };
}
