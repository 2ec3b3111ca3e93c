
namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>A slot that grants and shows its template's reward, whatever kind that is.</summary>
public sealed class TemplateBattlePassRewardConfiguration : IBattlePassRewardConfiguration
{
    public ScriptableTemplateBattlePassRewardConfiguration Template { get; init; } = new();

    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => "TemplateReward";
}
