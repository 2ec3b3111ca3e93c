/*
 * Connects coin rewards to the use case that grants them and the one that describes their slot.
 */
using Vexmoor.Ostrane.BattlePass.Rewards.Installers;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Registers the coin reward's grant and view use cases.</summary>
public sealed class CoinRewardPluginInstaller : BattlePassPluginInstaller
{
    /// <summary>
    /// Handed to the view use case during Install, so replacing it afterwards does not change slots
    /// already registered.
    /// </summary>
    public CoinRewardSharedConfiguration _config = new();

    public override void Install(BattlePassPluginInstallerData installerData)
    {
        installerData.AddGrantBattlePassRewardUseCase<CoinRewardConfiguration>(new CoinRewardGrantUseCase(Contexts.sharedInstance));
        installerData.AddInitializeLevelRewardViewUseCase<CoinRewardConfiguration>(new CoinInitializeLevelRewardViewUseCase(_config));
    }
}
