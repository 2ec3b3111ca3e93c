using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Platform.Scene;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.MiniGames.Rewards.Model;

/// <summary>
/// One grantable reward kind: its id, its icon, the template of the icon that flies when it is won, how it is
/// granted, and whether a jackpot run offers it once only.
/// </summary>
public sealed class RewardDefinition(string id, string rewardIcon, Platform.UI.Color iconColor, DailyBonusRewardConfig collectable, bool givenOncePerAttempt,
    Func<Transform, FlyingRewardView>? flyingReward = null)
{
    private readonly Func<Transform, FlyingRewardView> _flyingReward = flyingReward ?? (parent => BoosterJackpotTemplates.FlyingReward(parent, rewardIcon, iconColor));

    public string Id => id;

    public string RewardIcon => rewardIcon;

    /// <summary>The colour the icon is drawn in.</summary>
    public Platform.UI.Color IconColor => iconColor;

    /// <summary>The template of the icon that flies from a won card to its counter: makes one under the given parent (by default the reward's icon in its colour).</summary>
    public Func<Transform, FlyingRewardView> FlyingReward => _flyingReward;

    /// <summary>Grants the reward; never changed in place: a granter works on a <see cref="DailyBonusRewardConfig.Copy"/>.</summary>
    public DailyBonusRewardConfig Collectable => collectable;

    public bool GivenOncePerAttempt => givenOncePerAttempt;
}
