/*
 * Dispatches a reward configuration to its registered grant handler and turns the outcome into a
 * success flag. Missing configurations, missing handlers and throwing handlers all end as false
 * with an error logged, so callers check the flag instead of catching.
 */
using Platform.Logging;
using Vexmoor.Utils.DynamicVisitor;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>Grants a reward through the handler registered for its kind.</summary>
public sealed class GrantBattlePassRewardUseCase(ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest> dynamicVisitor)
{
    private static readonly Logger Logger = Log.For(nameof(GrantBattlePassRewardUseCase));
    private readonly ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest> _dynamicVisitor = dynamicVisitor;

    /// <summary>A handler that throws is a failed grant: logged, and reported as no success.</summary>
    public void Execute(IBattlePassRewardConfiguration? configuration, GrantBattlePassRewardRequest request, out bool success)
    {
        // Set up front so that the null and exception exits below report failure.
        success = false;
        if (configuration is null)
        {
            Logger.Error("Null configurations are not valid");
            return;
        }
        try
        {
            // The flag reflects dispatch: a handler returns nothing, so it has to throw to make
            // the grant count as failed.
            success = _dynamicVisitor.TryExecute(configuration, request);
        }
        catch (Exception exception)
        {
            Logger.Error($"Granting {configuration.GetType().FullName} failed: {exception.Message}");
            return;
        }
        if (!success)
            Logger.Error("Could not grant reward for " + configuration.GetType().FullName + ". You need to register a handler for this type in order for this to work");
    }
}
