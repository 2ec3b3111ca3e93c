using Vexmoor.Ostrane.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A plug-in that is its kind's grant and view handler at once, and registers itself for both.</summary>
public abstract class BattlePassRewardPlugin<T> : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<T>, IInitializeLevelRewardViewUseCase<T>
    where T : IBattlePassRewardConfiguration
{
    public override void Install(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase<T>(this);
        data.AddInitializeLevelRewardViewUseCase<T>(this);
    }

    public abstract void Execute(T configuration, GrantBattlePassRewardRequest request);

    public abstract InitializeBattlePassRewardData Execute(T configuration);
}
