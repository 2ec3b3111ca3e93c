/*
 * Connects consumable rewards to their grant and view use cases.
 */
using Vexmoor.Ostrane.BattlePass.Rewards.Installers;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Registers the consumable reward's grant and view use cases.</summary>
public sealed class ConsumableRewardPluginInstaller : BattlePassPluginInstaller
{
    public override void Install(BattlePassPluginInstallerData installerData)
    {
        // The shared contexts are read when Install runs and kept by the grant use case, so they
        // must be set up beforehand.
        installerData.AddGrantBattlePassRewardUseCase<ConsumableRewardConfiguration>(new ConsumableRewardGrantUseCase(Contexts.sharedInstance));
        installerData.AddInitializeLevelRewardViewUseCase<ConsumableRewardConfiguration>(new ConsumableInitializeLevelRewardViewUseCase());
    }
}
