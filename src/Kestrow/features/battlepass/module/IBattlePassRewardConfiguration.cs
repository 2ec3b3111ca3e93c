namespace Vexmoor.Ostrane.BattlePass;

/// <summary>One reward of one level and track; handlers registered per configuration type grant and describe it.</summary>
public interface IBattlePassRewardConfiguration
{
    /// <summary>The reward's name in analytics.</summary>
    string RewardName { get; }

    /// <summary>Which reward the claim popup shows.</summary>
    string RewardIdForClaimPopup { get; }
}
