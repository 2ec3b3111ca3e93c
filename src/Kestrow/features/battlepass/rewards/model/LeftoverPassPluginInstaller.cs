using Kestrow.Features.BattlePass.Module.Model;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

public sealed class LeftoverPassPluginInstaller : BattlePassRewardPlugin<LeftoverPassRewardConfiguration>
{
    /// <summary>Grants the wrapped reward; one that fails to grant fails the whole claim.</summary>
    public override void Execute(LeftoverPassRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        BattlePassService.Instance.ClaimReward(configuration.Reward, request with { CanOpenPopup = false }, out var success);
        if (!success) throw new InvalidOperationException("its wrapped reward could not be granted");
        if (configuration.Reward is not CoinRewardConfiguration && request.CanOpenPopup && configuration.Reward is { } inner)
            ChestRewardPopups.Open(Contexts.sharedInstance, configuration.ChestType, inner);
    }

    public override InitializeBattlePassRewardData Execute(LeftoverPassRewardConfiguration configuration) =>
        BattlePassService.Instance.GetInitializeRewardData(configuration.Reward);
}
