/*
 * Looks up the view handler for a reward configuration and returns the data it produces. Unlike
 * granting, there is no success flag: a null configuration or an unregistered kind throws.
 */
using Vexmoor.Utils.DynamicVisitor;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>Describes a reward for a view through the handler registered for its kind.</summary>
public sealed class InitializeBattlePassRewardViewUseCase(FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData> visitor)
{
    private readonly FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData> _initializeLevelRewardDynamicVisitor = visitor;

    public InitializeBattlePassRewardData Execute(IBattlePassRewardConfiguration? configuration)
    {
        if (configuration is null) throw new InvalidOperationException("Null configurations are not valid");
        // Exceptions from the handler itself are not caught here and reach the caller.
        if (_initializeLevelRewardDynamicVisitor.TryExecute(configuration, out var data)) return data;
        throw new InvalidOperationException("Could not initialize " + configuration.GetType().FullName + ". You need to register a handler for this type in order for this to work");
    }
}
