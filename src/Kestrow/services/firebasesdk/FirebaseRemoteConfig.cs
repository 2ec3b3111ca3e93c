using System.Text.Json;
using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Local remote configuration. A fetch reads the JSON object in <see cref="SourcePath"/> (by default
/// <see cref="SourceFileName"/> in the data folder, where a missing file is an empty fetch; a named file that is
/// missing fetches nothing, with a warning, and the current values stay); activation makes
/// the fetched values current and keeps them in <see cref="ActiveFileName"/>, so that they are
/// available in later runs before the next fetch.
/// </summary>
public sealed partial class FirebaseRemoteConfig
{
    public const string SourceFileName = "remote-config.json";
    public const string ActiveFileName = "remote-config.active.json";

    /// <summary>
    /// Longest remote value taken, in characters. No configuration needs near this much; a longer one is left out of
    /// the fetch (and so of the activated values and <see cref="ActiveFileName"/>), since every publish, change report
    /// and configuration read would copy it again.
    /// </summary>
    public const int MaxValueLength = 1024 * 1024;

    [ProcessStatic] private static partial FirebaseRemoteConfig? SharedDefault { get; set; }

    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;

    public static FirebaseRemoteConfig DefaultInstance => SharedDefault ??= new FirebaseRemoteConfig(LoadActive());

    /// <summary>Forgets the default instance, so a new start in the same process reads its data folder's values.</summary>
    public static void StaticReload() => SharedDefault = null;

    public static TimeSpan DefaultCacheExpiration { get; } = TimeSpan.FromHours(12);

    /// <summary>Where a fetch reads its values; null means <see cref="SourceFileName"/> in the data folder.</summary>
    [ProcessStatic] public static partial string? SourcePath { get; set; }

    private FirebaseRemoteConfig(Dictionary<string, string> active)
    {
        _active = active;
    }

    /// <summary>A snapshot of the current values in key order of the source; later activations do not change it.</summary>
    public IDictionary<string, ConfigValue> AllValues =>
        _active.ToDictionary(pair => pair.Key, pair => new ConfigValue(pair.Value, ValueSource.RemoteValue));

    public IEnumerable<string> Keys => _active.Keys.ToList();

    /// <summary>
    /// What the last fetch did, as a log line says it: which local file it read and how many values it took, or why
    /// it took none. Nothing is fetched from a server: the values come from a file on this machine.
    /// </summary>
    public string LastFetch { get; private set; } = "nothing read yet";

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        try
        {
            if (SourcePath is { } named && !File.Exists(named))
            {
                // An address that answers nothing: the values activated in an earlier run stay current.
                _fetched = null;
                LastFetch = $"the local file {Path.GetFullPath(named)} is missing, so nothing was read";
                Platform.Logging.EngineLog.Warning($"The remote configuration file {Path.GetFullPath(named)} is missing; the remote values of the last fetch are kept.");
                return Task.CompletedTask;
            }
            var path = SourcePath ?? DataFile(SourceFileName);
            // A folder, a pipe or device (or a link that leads nowhere) is no answer: an empty fetch would empty the kept values.
            if (path is not null && (Directory.Exists(path) ? "a folder" : Platform.Preferences.StoredFiles.IsDanglingLink(path) ? "a link that leads nowhere"
                    : Platform.Preferences.StoredFiles.OtherThanFile(path)) is { } what)
            {
                _fetched = null;
                LastFetch = $"{Path.GetFullPath(path)} is {what}, so nothing was read";
                Platform.Logging.EngineLog.Warning($"The remote configuration {Path.GetFullPath(path)} is {what}, not a file; the remote values of the last fetch are kept.");
                return Task.CompletedTask;
            }
            _fetched = path is not null && File.Exists(path) ? ReadValues(path) : new Dictionary<string, string>();
            LastFetch = path is null ? "there is no data folder to read a local file from, so no remote values"
                : File.Exists(path) ? $"{_fetched.Count} values read from the local file {Path.GetFullPath(path)}"
                : $"there is no local file {Path.GetFullPath(path)}, so no remote values";
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            LastFetch = "the local file could not be read";
            return Task.FromException(new FirebaseException(1, "Remote config fetch failed: " + Platform.Logging.LogText.Escaped(e.Message)));
        }
    }

    /// <summary>Makes the last fetch current; yields whether anything was waiting to be activated.</summary>
    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
            return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        if (DataFile(ActiveFileName) is { } activePath)
        {
            try
            {
                Platform.Preferences.StoredFiles.WriteAtomically(activePath, JsonSerializer.Serialize(_active));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Platform.Logging.EngineLog.Warning($"The remote values could not be kept in {activePath} ({e.Message}); they are current for this run only.");
            }
        }
        return Task.FromResult(true);
    }

    private static Dictionary<string, string> LoadActive()
    {
        var path = DataFile(ActiveFileName);
        if (path is null || !File.Exists(path))
            return new Dictionary<string, string>();
        try
        {
            return ReadValues(path, keepDamaged: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Platform.Logging.EngineLog.Warning($"Ignoring unreadable {path}: {e.Message}");
            return new Dictionary<string, string>();
        }
    }

    private static string? DataFile(string name) => LocalSdk.DataDirectory is { } folder ? Path.Combine(folder, name) : null;

    /// <summary>Longest remote key taken: the game's keys are a feature's prefix and a field's name.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>Most remote keys taken; the game reads a few hundred.</summary>
    public const int MaxKeys = 10_000;

    /// <summary>Largest remote configuration file read; a larger one (or a device that never ends) fetches nothing.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// A JSON object whose members are texts, numbers or booleans; each value is kept as its text, up to
    /// <see cref="MaxValueLength"/>. A damaged member costs only itself, with one line naming it (escaped); the
    /// active file's bytes are copied aside first when <paramref name="keepDamaged"/>, since the next activation
    /// writes over it.
    /// </summary>
    private static Dictionary<string, string> ReadValues(string path, bool keepDamaged = false)
    {
        var bytes = Platform.Preferences.StoredFiles.ReadAtMost(path, MaxFileBytes)
            ?? throw new FormatException($"{path} is larger than {MaxFileBytes} bytes");
        var read = Platform.Preferences.TolerantJsonReader.Read(Platform.Preferences.TolerantJsonReader.AsUtf8(bytes, out var encodingNote), sections: false);
        if (!read.IsObject)
            throw new FormatException($"{path} must hold one JSON object of remote keys.");
        var values = new Dictionary<string, string>();
        var damaged = new List<string>(read.Problems);
        if (encodingNote is not null) damaged.Insert(0, encodingNote);
        foreach (var entry in read.Entries)
        {
            var key = Platform.Logging.LogText.Escaped(entry.Key);
            if (entry.Value is not { } value || TextOf(value) is not { } text)
            {
                damaged.Add($"the value of {key} cannot be read{(entry.Problem is { } why ? $" ({why})" : " (it is not valid Unicode)")}");
                continue;
            }
            if (text.Length > MaxValueLength)
            {
                Platform.Logging.EngineLog.Warning($"The remote value {key} is {text.Length} characters long, above the limit of {MaxValueLength}; it is left out and its field keeps its value.");
                continue;
            }
            if (entry.Key.Length > MaxKeyLength)
            {
                damaged.Add($"a key of {entry.Key.Length} characters is left out");
                continue;
            }
            if (values.ContainsKey(entry.Key)) damaged.Add($"{key} stands more than once (the last is used)");
            else if (values.Count >= MaxKeys)
            {
                damaged.Add($"keys beyond the first {MaxKeys} are left out");
                break;
            }
            values[entry.Key] = text;
        }
        if (damaged.Count > 0)
        {
            var copy = keepDamaged ? Platform.Preferences.StoredFiles.KeepCopy(path, "damaged", out _) : null;
            Platform.Logging.EngineLog.Warning($"The remote configuration in {path} is damaged ({Platform.Logging.LogText.Escaped(string.Join("; ", damaged), 2000)}); "
                + $"the rest of its values are used{(copy is null ? "" : $", and a copy is kept in {copy}")}.");
        }
        return values;
    }

    /// <summary>A value as the text it is kept as; none for a string that is not valid Unicode.</summary>
    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => Platform.Preferences.TolerantJsonReader.TextOf(value),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => value.GetRawText(),
    };
}
