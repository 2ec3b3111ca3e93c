/*
 * Connects leftover-pass rewards to their grant and view use cases, both built on the shared
 * contexts as they stand when Install runs.
 */
using Vexmoor.Ostrane.BattlePass.Rewards.Installers;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Registers the leftover-pass chest's grant and view use cases.</summary>
public sealed class LeftoverPassPluginInstaller : BattlePassPluginInstaller
{
    public override void Install(BattlePassPluginInstallerData installerData)
    {
        installerData.AddGrantBattlePassRewardUseCase<LeftoverPassRewardConfiguration>(new LeftoverPassRewardGrantUseCase(Contexts.sharedInstance));
        installerData.AddInitializeLevelRewardViewUseCase<LeftoverPassRewardConfiguration>(new LeftoverPassInitializeLevelRewardViewUseCase(Contexts.sharedInstance));
    }
}
