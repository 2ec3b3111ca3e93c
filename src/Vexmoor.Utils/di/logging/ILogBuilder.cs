
/*
 * Collects indented log lines; each call returns a builder, so an ILoggable can chain its lines
 * and nested objects.
 */
namespace Vexmoor.Utils.Di.Logging;

public interface ILogBuilder
{
    ILogBuilder AppendLine(string line);
    ILogBuilder Append(ILoggable loggable);
    ILogBuilder AppendWithIndentation(ILoggable loggable);
    ILogBuilder AppendWithNameAndIndentation(string name, ILoggable loggable);
    ILogBuilder IncreaseIndentation();
    ILogBuilder DecreaseIndentation();
}
