/*
 * Writes a user-property set to the engine's info log as a fixed heading plus ConsoleText's
 * parameter lines; ConsoleLogAnalyticsPlatform checks beforehand whether logging is on.
 */
using Platform.Logging;
using Vexmoor.Utils.Analytics.Parameters;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class SetUserPropertiesConsoleLogUseCase
{
    public static readonly SetUserPropertiesConsoleLogUseCase Instance = new();

    public void Execute(IReadOnlyList<IAnalyticsParameter> parameters) =>
        EngineLog.Info(ConsoleText.Of("Analytics set user properties:", parameters));
}
