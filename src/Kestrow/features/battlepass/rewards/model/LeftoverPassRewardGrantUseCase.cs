using Kestrow.Features.BattlePass.Module.Model;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>
/// Opens the chest popup (not for coins, which fly from the slot) and grants the inner reward through its own kind
/// without a second popup.
/// </summary>
public sealed class LeftoverPassRewardGrantUseCase(Contexts contexts) : IGrantBattlePassRewardUseCase<LeftoverPassRewardConfiguration>
{
    private readonly Contexts _contexts = contexts;

    /// <summary>An inner reward that fails to grant fails the whole claim, so the chest stays claimable.</summary>
    public void Execute(LeftoverPassRewardConfiguration reward, GrantBattlePassRewardRequest request)
    {
        GameEntity? popup = null;
        if (reward.Reward is not CoinRewardConfiguration && request.CanOpenPopup)
            popup = RewardPopups.Open(_contexts, SkinRewardPluginInstaller.ChestRewardPopup, reward.ChestType, reward.RewardIdForClaimPopup, reward.Amount);
        if (reward.Reward is null or EmptyBattlePassRewardConfiguration) return;
        BattlePassService.Instance.ClaimReward(reward.Reward, request with { CanOpenPopup = false }, out var success);
        if (success) return;
        if (popup is { isEnabled: true }) popup.isDestroyed = true;
        throw new InvalidOperationException("its inner reward could not be granted");
    }
}
