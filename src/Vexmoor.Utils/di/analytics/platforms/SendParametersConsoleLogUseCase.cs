/*
 * Writes one event to the engine's info log, with the event name passed through ColoredLog and the
 * parameter lines built by ConsoleText. ConsoleLogAnalyticsPlatform decides beforehand whether to
 * log.
 */
using Platform.Logging;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Di.Logging;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class SendParametersConsoleLogUseCase
{
    public static readonly SendParametersConsoleLogUseCase Instance = new();

    public void Execute(string eventName, IReadOnlyList<IAnalyticsParameter> parameters) =>
        EngineLog.Info(ConsoleText.Of("Analytics event: " + LoggingStyleUtils.ColoredLog(LoggingStyleConstants.VariableColor, eventName), parameters));
}
