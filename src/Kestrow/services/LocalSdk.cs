using Kestrow.Services.Analytics;
using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services;

/// <summary>
/// The data folder shared by the local stand-ins of the analytics, attribution and remote-config SDKs:
/// the analytics log, the stable installation and advertising ids and the remote-config files live there.
/// Until <see cref="Configure"/> runs, everything is kept in memory for the process only.
/// </summary>
public static partial class LocalSdk
{
    private static readonly Logger Logger = Log.For(nameof(LocalSdk));
    [ProcessStatic(Fresh = true)] private static partial Dictionary<string, string> ProcessIds { get; }

    [ProcessStatic] public static partial string? DataDirectory { get; private set; }

    // The analytics log's file closes before the statics return to their defaults.
    static LocalSdk() => ProcessState.Register(typeof(LocalSdk), Shutdown);

    public static void Configure(string dataDirectory)
    {
        DataDirectory = dataDirectory;
        AnalyticsLog.Shared.Open(dataDirectory);
    }

    /// <summary>Closes the analytics log (at quit).</summary>
    public static void Shutdown() => AnalyticsLog.Shared.Close();

    /// <summary>
    /// A random id created once and kept in <paramref name="fileName"/> of the data folder. When the file cannot be
    /// read or written, the id of this process is used and the log says so: a side file never stops the game.
    /// </summary>
    public static string StableId(string fileName)
    {
        if (DataDirectory is null) return ProcessId(fileName);

        var path = Path.Combine(DataDirectory, fileName);
        try
        {
            if (File.Exists(path) && Platform.Preferences.StoredFiles.OtherThanFile(path) is { } other)
            {
                Logger.Warn($"{path} is {other}, not a file; a new id is made in its place.");
            }
            else if (File.Exists(path))
            {
                var bytes = Platform.Preferences.StoredFiles.ReadAtMost(path, MaxIdLength * 4);
                var stored = bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes).Trim();
                if (stored is { Length: > 0 } && IsId(stored))
                    return stored;
                // Every analytics record carries the id: a huge or garbled one would be copied into each of them.
                var copy = Platform.Preferences.StoredFiles.KeepCopy(path, "damaged", out _);
                Logger.Warn($"{path} holds no usable id ({(bytes is null ? "it is too long" : $"\"{Platform.Logging.LogText.Escaped(stored, 40)}\"")}); a new one is made{(copy is null ? "" : $" and the old file is kept in {copy}")}.");
            }
            var created = ProcessIds.GetValueOrDefault(fileName) ?? NewId();
            Directory.CreateDirectory(DataDirectory);
            Platform.Preferences.StoredFiles.WriteAtomically(path, created);
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var known = ProcessIds.ContainsKey(fileName);
            var id = ProcessId(fileName);
            if (!known) Logger.Error($"{path} could not be read or written ({e.Message}); this run uses an id of its own.");
            return id;
        }
    }

    private static string ProcessId(string fileName)
    {
        if (!ProcessIds.TryGetValue(fileName, out var id))
            ProcessIds[fileName] = id = NewId();
        return id;
    }

    private static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>Longest id kept; the ids made here have 32 characters.</summary>
    private const int MaxIdLength = 128;

    /// <summary>Letters, digits and the punctuation ids use, at most <see cref="MaxIdLength"/> of them.</summary>
    private static bool IsId(string text) =>
        text.Length <= MaxIdLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or ':');
}
