/*
 * Creates the chest popup entity, then attaches the chest type and a single revealed reward before
 * returning it to the caller.
 */
using Kestrow.Features.BattlePass.Model;
using Kestrow.Views;
using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Opens the chest reward popup with the chest and the reward it reveals.</summary>
public static class ChestRewardPopups
{
    public static GameEntity Open(Contexts contexts, ChestType chestType, IBattlePassRewardConfiguration reward)
    {
        var popup = contexts.game.CreateGamePopup(SkinRewardPluginInstaller.ChestRewardPopup, true);
        popup.ReplaceBattlePassChestType(chestType);
        // Prefers the skin id, then a non-empty popup id, then RewardName: 50 coins with an empty
        // popup id become "coins_50".
        var name = reward is SkinRewardConfiguration skin ? skin.SkinId : string.IsNullOrEmpty(reward.RewardIdForClaimPopup) ? reward.RewardName : reward.RewardIdForClaimPopup;
        popup.ReplaceHalloweenPassRewardPopupSelectedRewards(new Dictionary<string, int> { [name] = 1 });
        return popup;
    }
}
