namespace Platform.Preferences;

/// <summary>Where the game keeps its data: preferences, logs and other per-user files.</summary>
public static class DataPaths
{
    public const string AppFolderName = "kestrow";

    /// <summary>
    /// <paramref name="overrideDirectory"/> when given (the <c>--data-dir</c> option), else
    /// <c>$XDG_DATA_HOME/kestrow</c>, else <c>~/.local/share/kestrow</c>.
    /// </summary>
    public static string DataDirectory(string? overrideDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The base-directory rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
    /// <summary>
    /// Why the data folder named by <paramref name="overrideDirectory"/> (else <c>XDG_DATA_HOME</c>, else <c>HOME</c>,
    /// as <see cref="DataDirectory"/> chooses) cannot be used: the bytes it was given as are not valid UTF-8 text. The
    /// runtime reads such a name with each bad byte replaced, which names another folder, where the player would start
    /// as new; the name is refused, never rewritten. Null when the name is text (or where names are not bytes).
    /// </summary>
    public static string? TextProblem(string? overrideDirectory = null)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
            return Replaced(overrideDirectory) ? TextProblem(overrideDirectory, RawArgument(overrideDirectory), "the --data-dir argument") : null;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Replaced(xdg) ? TextProblem(xdg, RawVariable("XDG_DATA_HOME"), "XDG_DATA_HOME") : null;
        var home = Environment.GetEnvironmentVariable("HOME");
        return home is not null && Replaced(home) ? TextProblem(home, RawVariable("HOME"), "HOME") : null;
    }

    /// <summary>
    /// Why <paramref name="text"/>, read from <paramref name="source"/>, names no folder: its bytes,
    /// <paramref name="raw"/>, are not valid UTF-8 (null raw bytes: they could not be read, and the text holds the mark a
    /// bad byte is replaced by). Null when they are valid.
    /// </summary>
    public static string? TextProblem(string text, byte[]? raw, string source)
    {
        if (raw is not null && System.Text.Unicode.Utf8.IsValid(raw)) return null;
        if (raw is null && !Replaced(text)) return null;
        var shown = raw is null ? Logging.LogText.Escaped(text, 300) : Escaped(raw);
        return $"The data folder path {shown} (from {source}) is not valid UTF-8 text: read with its bad bytes replaced it would name another folder, "
            + "so it is not used; start with a --data-dir whose name is text.";
    }

    private static bool Replaced(string text) => text.Contains('\uFFFD');

    /// <summary>The bytes as text, each byte that is not part of valid UTF-8 written as \xNN, cut at 300 characters.</summary>
    private static string Escaped(byte[] raw)
    {
        var shown = new System.Text.StringBuilder();
        for (var span = raw.AsSpan(); span.Length > 0 && shown.Length < 300;)
        {
            if (System.Text.Rune.DecodeFromUtf8(span, out var rune, out var length) == System.Buffers.OperationStatus.Done)
            {
                shown.Append(rune.ToString());
                span = span[length..];
            }
            else
            {
                shown.Append($"\\x{span[0]:X2}");
                span = span[1..];
            }
        }
        return Logging.LogText.Escaped(shown.ToString(), 400);
    }

    /// <summary>The bytes of the program argument the runtime read as <paramref name="text"/> (alone, or after "--data-dir="); null when not known.</summary>
    private static byte[]? RawArgument(string text) =>
        ProcEntries("/proc/self/cmdline")?.Select(entry => StartsWith(entry, "--data-dir="u8) ? entry[11..] : entry)
            .FirstOrDefault(entry => System.Text.Encoding.UTF8.GetString(entry) == text);

    /// <summary>The bytes of the environment variable <paramref name="name"/> as the program was started with it; null when not known.</summary>
    private static byte[]? RawVariable(string name)
    {
        var prefix = System.Text.Encoding.UTF8.GetBytes(name + "=");
        return ProcEntries("/proc/self/environ")?.Where(entry => StartsWith(entry, prefix)).Select(entry => entry[prefix.Length..]).LastOrDefault();
    }

    private static bool StartsWith(byte[] entry, ReadOnlySpan<byte> prefix) => entry.AsSpan().StartsWith(prefix);

    private static List<byte[]>? ProcEntries(string path)
    {
        try
        {
            if (StoredFiles.ReadAtMost(path, 4 * 1024 * 1024) is not { } bytes) return null;
            var entries = new List<byte[]>();
            foreach (var range in ((ReadOnlySpan<byte>)bytes).Split((byte)0)) entries.Add(bytes[range]);
            return entries;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
