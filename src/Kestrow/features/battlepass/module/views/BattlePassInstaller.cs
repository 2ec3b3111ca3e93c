/*
 * Builds the reward handling of a pass in three steps: the plug-ins register their handlers in one
 * shared data object, the template handlers join them, and two use cases built from that data are
 * injected into BattlePassService.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Vexmoor.Ostrane.BattlePass.Rewards.Installers;
using Vexmoor.Utils.DynamicVisitor;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>The reward plug-ins of a pass; installing them replaces the shared service's two use cases.</summary>
public sealed class BattlePassInstaller
{
    public List<BattlePassPluginInstaller> BattlePassPluginInstallers { get; init; } = new();

    public void Install()
    {
        var data = new BattlePassPluginInstallerData();
        foreach (var installer in BattlePassPluginInstallers) installer.Install(data);
        // Must run before the use cases are created: each Create method walks its list once, so a
        // handler registered later would not reach the visitors.
        StaticInstaller(data);
        BattlePassService.Instance.Inject(CreateGrantBattlePassRewardUseCase(data), CreateInitializeLevelRewardViewUseCase(data));
    }

    public static void StaticInstaller(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase(new TemplateGrantBattlePassRewardUseCase());
        data.AddInitializeLevelRewardViewUseCase(new TemplateInitializeLevelRewardViewUseCase());
    }

    public static InitializeBattlePassRewardViewUseCase CreateInitializeLevelRewardViewUseCase(BattlePassPluginInstallerData data)
    {
        // A new visitor per call keeps registrations from one build out of the next; the actions
        // only fill the visitor they are handed.
        var visitor = new FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData>();
        foreach (var action in data.InitializeLevelRewardViewUseCaseActions) action(visitor);
        return new InitializeBattlePassRewardViewUseCase(visitor);
    }

    public static GrantBattlePassRewardUseCase CreateGrantBattlePassRewardUseCase(BattlePassPluginInstallerData data)
    {
        var visitor = new ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest>();
        foreach (var action in data.GrantBattlePassRewardUseCaseActions) action(visitor);
        return new GrantBattlePassRewardUseCase(visitor);
    }
}
