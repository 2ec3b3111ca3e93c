using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>The placeholder of a level slot whose reward is compiled at run time; it has no plug-in and is replaced before a view or a claim reaches it.</summary>
public sealed record LeftoverPassRewardSlotConfiguration : IBattlePassRewardConfiguration
{
    public string RewardName => "";

    public string RewardIdForClaimPopup => "";
}
