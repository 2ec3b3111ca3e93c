using Ostrane.Features.Logging;
using Platform.Logging;
using Varnix;

namespace Kestrow.App.Logging;

/// <summary>
/// Installs the one appender that writes every named logger's messages to the engine log (entry 8 of the root
/// list). <see cref="OnLog"/> has the shape of the engine's log callback and forwards engine lines into the
/// logger "LoggingSystem"; nothing registers it.
/// </summary>
public sealed class LoggingSystem : IInitializeSystem
{
    private readonly Logger _logger;

    public LoggingSystem(Contexts contexts)
    {
        _logger = Log.For(nameof(LoggingSystem));
    }

    public void Initialize() => EngineLogAppender.Install();

    public void OnLog(string condition, string stacktrace, EngineLogType type)
    {
        switch (type)
        {
            case EngineLogType.Error:
                _logger.Error(condition + "\n" + stacktrace);
                break;
            case EngineLogType.Assert:
                _logger.Info(condition);
                break;
            case EngineLogType.Warning:
                _logger.Warn(condition + "\n" + stacktrace);
                break;
            case EngineLogType.Log:
                _logger.Debug(condition);
                break;
            case EngineLogType.Exception:
                _logger.Fatal(condition + "\n" + stacktrace);
                break;
        }
    }
}
