using System.Text;

namespace Platform.Logging;

/// <summary>
/// Texts made fit for one log or analytics line: control characters are written as escapes ("\n", "\0",
/// "\u001b"), so a text never starts a forged line or writes a NUL into the file, and a text longer than its cap is
/// cut, saying how long it was. The logging layer passes every message through <see cref="Line"/> whatever its call
/// site; <see cref="Escaped"/> is for a value that must be shorter than a whole line (an analytics field, a value
/// quoted inside a longer message).
/// </summary>
public static class LogText
{
    /// <summary>Longest part of an outside value written to the log or tracked.</summary>
    public const int DefaultMaxLength = 200;

    /// <summary>Longest message of one log line, the cut marker included.</summary>
    public const int MaxLineLength = 2000;

    /// <summary>Longest text of an exception written under its line (its messages and stack traces together).</summary>
    public const int MaxExceptionLength = 16000;

    public static string Escaped(string? text, int maxLength = DefaultMaxLength)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (text.Length <= maxLength && !HasControl(text)) return text;
        var builder = new StringBuilder(Math.Min(text.Length, maxLength) + 16);
        var cut = AppendEscaped(builder, text, maxLength) < text.Length;
        if (cut) builder.Append("… (").Append(text.Length).Append(" characters)");
        return builder.ToString();
    }

    /// <summary>
    /// A whole message as one line of at most <see cref="MaxLineLength"/> characters: escaped, and past the cap cut
    /// with a marker of how much was cut. A line made by it comes back unchanged.
    /// </summary>
    public static string Line(string? message)
    {
        if (string.IsNullOrEmpty(message)) return message ?? "";
        if (message.Length <= MaxLineLength && !HasControl(message)) return message;
        var builder = new StringBuilder(Math.Min(message.Length, MaxLineLength) + 8);
        var taken = AppendEscaped(builder, message, MaxLineLength);
        if (taken == message.Length && builder.Length <= MaxLineLength) return builder.ToString();
        var marker = $" …[{message.Length - taken} of {message.Length} characters cut]";
        // Room for the marker: the kept part is shortened to whole escapes.
        var keep = MaxLineLength - marker.Length - 8;
        builder.Clear();
        taken = AppendEscaped(builder, message, keep);
        marker = $" …[{message.Length - taken} of {message.Length} characters cut]";
        return builder.Append(marker).ToString();
    }

    /// <summary>
    /// An exception's text for the lines under its message: each exception's type and escaped message, inner ones
    /// after " ---> ", and the stack traces, every line of which starts with white space, so nothing in a message can
    /// start a line of its own. At most <see cref="MaxExceptionLength"/> characters.
    /// </summary>
    public static string Exception(Exception exception)
    {
        var builder = new StringBuilder();
        AppendException(builder, exception, "", 0);
        if (builder.Length <= MaxExceptionLength) return builder.ToString();
        var total = builder.Length;
        builder.Length = MaxExceptionLength;
        return builder.Append(Environment.NewLine).Append($"   …[{total - MaxExceptionLength} of {total} characters cut]").ToString();
    }

    private static void AppendException(StringBuilder builder, Exception exception, string prefix, int depth)
    {
        builder.Append(prefix).Append(exception.GetType().FullName).Append(": ");
        AppendEscaped(builder, exception.Message, MaxLineLength);
        if (depth < 8)
        {
            var inner = exception is AggregateException aggregate ? aggregate.InnerExceptions : exception.InnerException is { } one ? [one] : [];
            foreach (var child in inner)
            {
                builder.Append(Environment.NewLine);
                AppendException(builder, child, " ---> ", depth + 1);
            }
            if (inner.Count > 0) builder.Append(Environment.NewLine).Append("   --- End of inner exception stack trace ---");
        }
        if (exception.StackTrace is not { Length: > 0 } trace) return;
        foreach (var frame in trace.Split('\n'))
        {
            var line = frame.TrimEnd('\r');
            if (line.Length == 0) continue;
            builder.Append(Environment.NewLine);
            if (!char.IsWhiteSpace(line[0])) builder.Append("   ");
            AppendEscaped(builder, line, MaxLineLength);
        }
    }

    /// <summary>Appends <paramref name="text"/> escaped, stopping before the escape that would pass <paramref name="budget"/> characters; returns how many characters of the text it took.</summary>
    private static int AppendEscaped(StringBuilder builder, string text, int budget)
    {
        var start = builder.Length;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var before = builder.Length;
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\0': builder.Append("\\0"); break;
                default:
                    if (IsControl(c)) builder.Append("\\u").Append(((int)c).ToString("x4"));
                    else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        if (builder.Length - start + 2 > budget) return i;
                        builder.Append(c).Append(text[++i]);
                        continue;
                    }
                    else builder.Append(c);
                    break;
            }
            if (builder.Length - start > budget)
            {
                builder.Length = before;
                return i;
            }
        }
        return text.Length;
    }

    private static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085';

    private static bool HasControl(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (IsControl(c)) return true;
        }
        return false;
    }
}
