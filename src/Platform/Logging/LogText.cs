using System.Text;

namespace Platform.Logging;

/// <summary>
/// A value from outside (a link, a remote text, a stored value) made fit for one log or analytics line: control
/// characters are written as escapes ("\n", "\0", "\u001b"), so a value never starts a forged line or writes a
/// NUL into the file, and a value longer than the cap is cut, saying how long it was.
/// </summary>
public static class LogText
{
    /// <summary>Longest part of an outside value written to the log or tracked.</summary>
    public const int DefaultMaxLength = 200;

    public static string Escaped(string? text, int maxLength = DefaultMaxLength)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var cut = text.Length > maxLength;
        var shown = cut ? text.AsSpan(0, maxLength) : text.AsSpan();
        if (!cut && !HasControl(shown)) return text;
        var builder = new StringBuilder(shown.Length + 16);
        foreach (var c in shown)
        {
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\0': builder.Append("\\0"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029') builder.Append("\\u").Append(((int)c).ToString("x4"));
                    else builder.Append(c);
                    break;
            }
        }
        if (cut) builder.Append("… (").Append(text.Length).Append(" characters)");
        return builder.ToString();
    }

    private static bool HasControl(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) || c is '\u2028' or '\u2029') return true;
        }
        return false;
    }
}
