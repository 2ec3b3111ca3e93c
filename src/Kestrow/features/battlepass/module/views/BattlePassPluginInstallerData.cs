/*
 * Collects reward handlers before any visitor exists. Each Add method wraps a typed handler in an
 * action, and BattlePassInstaller later runs those actions on the visitors it creates.
 */
using Vexmoor.Utils.DynamicVisitor;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>The handlers the plug-ins of one pass register, kept as actions to run on fresh visitors.</summary>
public sealed class BattlePassPluginInstallerData
{
    public List<Action<FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData>>> InitializeLevelRewardViewUseCaseActions { get; } = new();

    public List<Action<ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest>>> GrantBattlePassRewardUseCaseActions { get; } = new();

    /// <summary>
    /// T is the configuration type the handler is registered under. The lambda holds on to the
    /// handler instance, so the same one serves each visitor the action is run on.
    /// </summary>
    public void AddGrantBattlePassRewardUseCase<T>(IGrantBattlePassRewardUseCase<T> useCase) where T : IBattlePassRewardConfiguration =>
        GrantBattlePassRewardUseCaseActions.Add(visitor => visitor.Add<T>(useCase.Execute));

    public void AddInitializeLevelRewardViewUseCase<T>(IInitializeLevelRewardViewUseCase<T> useCase) where T : IBattlePassRewardConfiguration =>
        InitializeLevelRewardViewUseCaseActions.Add(visitor => visitor.Add<T>(useCase.Execute));
}
