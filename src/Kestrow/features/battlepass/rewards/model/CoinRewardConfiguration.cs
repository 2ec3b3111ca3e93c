using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Coins of a pass level, flown from the reward's slot into the wallet.</summary>
public sealed record CoinRewardConfiguration : IBattlePassRewardConfiguration, IRewardWithAmount
{
    public int Amount;

    public string RewardIdForClaimPopup = "";

    int IRewardWithAmount.Amount => Amount;

    string IBattlePassRewardConfiguration.RewardIdForClaimPopup => RewardIdForClaimPopup;

    public string RewardName => string.Format(System.Globalization.CultureInfo.InvariantCulture, "coins_{0}", Amount);
}
