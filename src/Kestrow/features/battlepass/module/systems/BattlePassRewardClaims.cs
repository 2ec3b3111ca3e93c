using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Platform.Logging;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Claiming a reward from its entity: the state becomes Claimed only once the grant succeeded.</summary>
public static class BattlePassRewardClaims
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassRewardClaims));

    /// <summary>
    /// Grants the reward and, on success, marks it Claimed and reports it; a failed grant leaves its state as it
    /// was (claimable stays claimable), so the player can try again.
    /// </summary>
    public static bool Claim(BattlePassEntity pass, BattlePassEntity reward, System.Numerics.Vector2 position, bool canOpenPopup, bool claimedAll)
    {
        var isPremium = reward.battlePassType.Value == BattlePassTrackType.Premium;
        BattlePassService.Instance.ClaimReward(reward.battlePassRewardData.Value, Request(pass, reward, position, canOpenPopup, claimedAll), out var success);
        if (!success)
        {
            Logger.Warn($"The reward of level {reward.battlePassRewardLevel.Value + 1} of {pass.battlePassId.Value} was not granted and stays unclaimed.");
            return false;
        }
        reward.ReplaceBattlePassRewardState(RewardState.Claimed);
        reward.isBattlePassRewardAvailable = false;
        var config = pass.battlePassConfig.Value;
        var level = reward.battlePassRewardLevel.Value;
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        Tracking.Instance?.TrackBattlePassRewardCollect(config.TrackingId, reward.battlePassRewardData.Value.RewardName, level + 1,
            BattlePassService.GetBattlePassTokenTrackingID(config), level < levels.Count ? levels[level].LevelUpCost : 0, claimedAll, isPremium);
        return true;
    }

    /// <summary>
    /// The grant request of a claim: the get-all purchase claims every reward as a premium one (it is the bought
    /// track), a single claim is premium by its own track. The report keeps the reward's own track either way.
    /// </summary>
    public static GrantBattlePassRewardRequest Request(BattlePassEntity pass, BattlePassEntity reward, System.Numerics.Vector2 position, bool canOpenPopup, bool claimedAll) =>
        new(pass.battlePassId.Value, position, claimedAll || reward.battlePassType.Value == BattlePassTrackType.Premium, canOpenPopup);
}
