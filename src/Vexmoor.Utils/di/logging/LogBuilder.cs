/*
 * Builds an indented text dump through calls between the builder and the objects it prints. Append
 * hands the builder to an ILoggable, which adds its own lines and may append nested objects in
 * turn. The current indentation is shared state, so each increase needs a matching decrease.
 */
using System.Text;

namespace Vexmoor.Utils.Di.Logging;

/// <summary>Indented multi-line dumps of objects, four spaces a level.</summary>
public sealed class LogBuilder : ILogBuilder
{
    private const int indentationMultiplier = 4;
    private readonly StringBuilder _stringBuilder = new();
    private int _indentation;

    public static string FromLoggable(ILoggable loggable) => new LogBuilder().Append(loggable).ToString()!;

    public override string ToString() => _stringBuilder.ToString();

    public ILogBuilder AppendLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        // Only the start of the text is indented; line breaks inside it are not.
        _stringBuilder.Append(' ', _indentation).Append(line).Append('\n');
        return this;
    }

    public ILogBuilder Append(ILoggable loggable)
    {
        loggable.Log(this);
        return this;
    }

    /// <summary>
    /// Nested content sits four spaces deeper, and the level is restored afterwards.
    /// </summary>
    public ILogBuilder AppendWithIndentation(ILoggable loggable) => IncreaseIndentation().Append(loggable).DecreaseIndentation();

    public ILogBuilder AppendWithNameAndIndentation(string name, ILoggable loggable) => AppendLine(name).AppendWithIndentation(loggable);

    public ILogBuilder IncreaseIndentation()
    {
        _indentation += indentationMultiplier;
        return this;
    }

    public ILogBuilder DecreaseIndentation()
    {
        // Stops at zero, because StringBuilder.Append rejects a negative repeat count.
        _indentation = Math.Max(0, _indentation - indentationMultiplier);
        return this;
    }
}
