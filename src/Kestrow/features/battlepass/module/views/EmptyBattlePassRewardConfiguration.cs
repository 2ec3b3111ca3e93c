using Kestrow.Features.BattlePass.Module.Model;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>An empty slot: never claimed, never made available, left out of reward lists and analytics.</summary>
public sealed class EmptyBattlePassRewardConfiguration : IBattlePassRewardConfiguration
{
    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => BattlePassService.EmptyRewardName;
}
