using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.MiniGames.Rewards.Model;

/// <summary>One grantable reward kind: its id, its icon (also the icon that flies when it is won), how it is granted, and whether a jackpot run offers it once only.</summary>
public sealed class RewardDefinition(string id, string rewardIcon, Platform.UI.Color iconColor, DailyBonusRewardConfig collectable, bool givenOncePerAttempt)
{
    public string Id => id;

    public string RewardIcon => rewardIcon;

    /// <summary>The colour the icon is drawn in.</summary>
    public Platform.UI.Color IconColor => iconColor;

    /// <summary>The icon that flies from a won card to its counter.</summary>
    public string FlyingReward => rewardIcon;

    /// <summary>Grants the reward; never changed in place: a granter works on a <see cref="DailyBonusRewardConfig.Copy"/>.</summary>
    public DailyBonusRewardConfig Collectable => collectable;

    public bool GivenOncePerAttempt => givenOncePerAttempt;
}
