namespace Ostrane.Features.Logging.Model;

/// <summary>A logger by level; the message is written as given.</summary>
public interface ILogger
{
    void Debug(string message);

    void Info(string message);

    void Warn(string message);

    void Error(string message);
}
