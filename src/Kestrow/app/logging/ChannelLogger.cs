using Ostrane.Features.Logging.Model;
using Platform.Logging;

namespace Ostrane.Features.Logging;

/// <summary>The game's <see cref="ILogger"/> over the named logger of <see cref="Log.For(string)"/>; users name it after their class.</summary>
public sealed class ChannelLogger : ILogger
{
    private readonly Logger _logger;

    public ChannelLogger(string name)
    {
        _logger = Log.For(name);
    }

    public void Trace(string message) => _logger.Trace(message);

    public void Debug(string message) => _logger.Debug(message);

    public void Info(string message) => _logger.Info(message);

    public void Warn(string message) => _logger.Warn(message);

    public void Error(string message) => _logger.Error(message);

    public void Fatal(string message) => _logger.Fatal(message);
}
