/*
 * Connects skin rewards to their grant and view use cases.
 */
using Vexmoor.Ostrane.BattlePass.Rewards.Installers;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Registers the skin reward's grant and view use cases.</summary>
public sealed class SkinRewardPluginInstaller : BattlePassPluginInstaller
{
    /// <summary>
    /// Also used by RewardPopups and the leftover-pass grant, so a change here affects every chest
    /// popup they open.
    /// </summary>
    public const string ChestRewardPopup = "BattlePassChestRewardPopup";

    public override void Install(BattlePassPluginInstallerData installerData)
    {
        installerData.AddGrantBattlePassRewardUseCase<SkinRewardConfiguration>(new SkinRewardGrantUseCase(Contexts.sharedInstance));
        // This one view instance holds the picture cache, so all skin slots described through it
        // share their pictures.
        installerData.AddInitializeLevelRewardViewUseCase<SkinRewardConfiguration>(new SkinInitializeLevelRewardViewUseCase(Contexts.sharedInstance));
    }
}
