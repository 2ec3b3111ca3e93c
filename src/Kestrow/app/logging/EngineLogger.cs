using Ostrane.Features.Logging.Model;
using Platform.Logging;

namespace Ostrane.Features.Logging;

/// <summary>Straight to the engine log: debug and info as normal lines, warnings and errors as such.</summary>
public sealed class EngineLogger : ILogger
{
    public void Debug(string message) => EngineLog.Info(message);

    public void Info(string message) => EngineLog.Info(message);

    public void Warn(string message) => EngineLog.Warning(message);

    public void Error(string message) => EngineLog.Error(message);
}
