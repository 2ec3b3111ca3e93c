/*
 * Describes a skin reward by its id and chest type; the skin id doubles as reward name and popup
 * id.
 */
using Kestrow.Features.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A skin of the catalogue, optionally handed over in a chest.</summary>
public sealed record SkinRewardConfiguration : IBattlePassRewardConfiguration, IChestReward
{
    public string SkinId = "";

    public ChestType ChestType;

    ChestType IChestReward.ChestType => ChestType;

    public string RewardName => SkinId;

    public string RewardIdForClaimPopup => SkinId;

    /// <summary>
    /// Copies field by field, so a field added to this record must be added here too.
    /// </summary>
    public SkinRewardConfiguration WithoutChest() => new() { SkinId = SkinId, ChestType = ChestType.None };
}
