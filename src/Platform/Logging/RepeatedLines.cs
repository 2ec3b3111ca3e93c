using System.Text;
using Platform.Core;

namespace Platform.Logging;

/// <summary>
/// How often each kind of warning or error came this run, so that one kind cannot flood the log: the first
/// <see cref="MaxPerKind"/> lines of a kind are written, then one line says the cap is reached, and the ones after are
/// only counted, their number written at quit (<see cref="Log.Shutdown"/>). A kind is the logger, the level and the
/// message without what varies in it from one line to the next: its quoted values and digits ("The query names \"a\" more
/// than once" and "... \"b\" ..." are one kind). Information and detail lines are the game's own record of what it did and
/// are not capped. Each app run starts with no counts (a static of the run).
/// </summary>
internal sealed class RepeatedLines
{
    /// <summary>Lines of one kind written in a run before the rest are only counted.</summary>
    public const int MaxPerKind = 100;

    /// <summary>Most kinds counted in a run; lines of kinds beyond them are written as they come.</summary>
    public const int MaxKinds = 10_000;

    /// <summary>Longest part of a message that tells its kind.</summary>
    private const int KindLength = 160;

    private static readonly ProcessStatic<RepeatedLines> Current = ProcessState.Static(typeof(RepeatedLines), () => new RepeatedLines(), nameof(Current));

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Kind> _kinds = new(StringComparer.Ordinal);

    private sealed class Kind(string logger, NLog.LogLevel level, string first)
    {
        public readonly string Logger = logger;
        public readonly NLog.LogLevel Level = level;
        public readonly string First = first;
        public long Count;
    }

    /// <summary>
    /// Whether <paramref name="line"/> (already made one line) is written; when it is the first one past the cap,
    /// <paramref name="capLine"/> is the line to write in its place.
    /// </summary>
    public static bool Admit(string logger, NLog.LogLevel level, string line, out string? capLine) => Current.Value.Count(logger, level, line, out capLine);

    /// <summary>One line for each kind that went past the cap this run, with how many of its lines were not written.</summary>
    public static IReadOnlyList<(string Logger, NLog.LogLevel Level, string Line)> LeftOut() => Current.Value.Summary();

    private bool Count(string logger, NLog.LogLevel level, string line, out string? capLine)
    {
        capLine = null;
        if (level < NLog.LogLevel.Warn) return true;
        var key = KeyOf(logger, level, line);
        lock (_gate)
        {
            if (!_kinds.TryGetValue(key, out var kind))
            {
                if (_kinds.Count >= MaxKinds) return true;
                _kinds[key] = kind = new Kind(logger, level, line);
            }
            kind.Count++;
            if (kind.Count <= MaxPerKind) return true;
            if (kind.Count == MaxPerKind + 1)
                capLine = $"Lines of one kind came {MaxPerKind} times this run, the first being \"{LogText.Escaped(kind.First, 300)}\"; "
                    + "the ones after it are counted, not written, and their number is logged at quit.";
            return false;
        }
    }

    private List<(string, NLog.LogLevel, string)> Summary()
    {
        lock (_gate)
        {
            return _kinds.Values.Where(k => k.Count > MaxPerKind)
                .Select(k => (k.Logger, k.Level, $"{k.Count - MaxPerKind} more lines of the kind of \"{LogText.Escaped(k.First, 300)}\" were not written this run ({k.Count} in all)."))
                .ToList();
        }
    }

    /// <summary>
    /// The logger, the level and the message with its digits left out and with everything from its first double quote
    /// to its last one taken as one value and left out (a quoted value may hold quotes of its own).
    /// </summary>
    private static string KeyOf(string logger, NLog.LogLevel level, string line)
    {
        var key = new StringBuilder(logger.Length + 2 * KindLength + 8).Append(logger).Append('|').Append(level.Ordinal).Append('|');
        var first = line.IndexOf('"');
        var last = line.LastIndexOf('"');
        if (first < 0 || first == last) return AppendWithoutDigits(key, line).ToString();
        AppendWithoutDigits(key, line.AsSpan(0, first)).Append("\"\"");
        return AppendWithoutDigits(key, line.AsSpan(last + 1)).ToString();
    }

    private static StringBuilder AppendWithoutDigits(StringBuilder key, ReadOnlySpan<char> text)
    {
        var taken = 0;
        foreach (var c in text)
        {
            if (char.IsAsciiDigit(c)) continue;
            key.Append(c);
            if (++taken >= KindLength) break;
        }
        return key;
    }
}
