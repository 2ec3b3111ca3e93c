using System.Buffers;
using System.Text.Json;
using Platform.Logging;

namespace Platform.Preferences;

/// <summary>
/// Preferences kept in a JSON file (<c>{"ints":{…},"floats":{…},"strings":{…}}</c>). <see cref="Save"/> writes a
/// temporary file beside it, flushes it to disk and renames it over the old one, so a crash at any moment
/// leaves either the old or the new content. A file that cannot be read as preferences is moved aside (the log
/// says where) and the store starts from defaults; nothing is deleted. A UTF-8 byte-order mark, as editors write
/// it, is skipped; an integer beyond the 32-bit range is clamped to it with a warning, never wrapped.
/// </summary>
public sealed class FilePreferences : PreferencesStore
{
    public const string DefaultFileName = "preferences.json";

    private static readonly Logger Logger = Log.For<FilePreferences>();
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    private readonly object _saveLock = new();
    private string? _saveBlockedReason;

    // The game saves whenever a value changed, about once a second in play; the text is written into one buffer
    // and one writer kept for the store's life, so a save allocates next to nothing.
    private readonly ArrayBufferWriter<byte> _content = new(4096);
    private readonly Utf8JsonWriter _writer;
    private bool _directoryMade;

    public FilePreferences(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        TempPath = FilePath + ".tmp";
        _writer = new Utf8JsonWriter(_content);
        Load();
    }

    /// <summary>The store in the user's data folder (see <see cref="DataPaths"/>).</summary>
    public static FilePreferences OpenDefault(string? dataDirectoryOverride = null) =>
        new(Path.Combine(DataPaths.DataDirectory(dataDirectoryOverride), DefaultFileName));

    public string FilePath { get; }

    private string TempPath { get; }

    /// <summary>Where the file found at start was moved (corrupt) or copied (holding entries this version does not read), if either happened.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Writes the values when they changed since the last save. A write failure is logged and the values stay in memory.</summary>
    public override void Save()
    {
        lock (_saveLock)
        {
            if (_saveBlockedReason is not null)
            {
                Logger.Error($"Preferences were not saved to {FilePath}: {_saveBlockedReason}");
                return;
            }
            lock (Sync)
            {
                if (!IsDirty) return;
                Serialize();
                IsDirty = false;
            }
            try
            {
                WriteAtomically(_content.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (Sync) IsDirty = true;
                Logger.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
            }
        }
    }

    private void WriteAtomically(ReadOnlySpan<byte> content)
    {
        if (!_directoryMade)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            _directoryMade = true;
        }
        // A bare handle rather than a stream: the store is written about once a second of play.
        using (var handle = File.OpenHandle(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, content, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    /// <summary>
    /// The same text the serializer writes for <see cref="PreferencesFile"/> (which <see cref="Load"/> reads), values
    /// in the order they were first set; a float that is not a number is written as its name ("NaN", "Infinity").
    /// </summary>
    private void Serialize()
    {
        _content.ResetWrittenCount();
        _writer.Reset(_content);
        _writer.WriteStartObject();
        WriteSection("ints", PreferenceKind.Int);
        WriteSection("floats", PreferenceKind.Float);
        WriteSection("strings", PreferenceKind.String);
        _writer.WriteEndObject();
        _writer.Flush();
    }

    private void WriteSection(string name, PreferenceKind kind)
    {
        _writer.WriteStartObject(name);
        foreach (var (key, value) in Values)
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int: _writer.WriteNumber(key, value.Int); break;
                case PreferenceKind.Float when float.IsFinite(value.Float): _writer.WriteNumber(key, value.Float); break;
                case PreferenceKind.Float: _writer.WriteString(key, NamedFloat(value.Float)); break;
                default: _writer.WriteString(key, value.String); break;
            }
        }
        _writer.WriteEndObject();
    }

    private static string NamedFloat(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private void Load()
    {
        // A temporary file is left only by a save that died before its rename; the main file is intact.
        TryDelete(TempPath);
        if (!File.Exists(FilePath)) return;
        string? problem;
        try
        {
            var file = JsonSerializer.Deserialize<PreferencesFile>(WithoutByteOrderMark(File.ReadAllBytes(FilePath)), JsonOptions);
            problem = file is null ? "the file holds null" : Fill(file);
            // Anything beside the three sections (a hand-edited file, one from a newer version) would be dropped by
            // the next save: a copy keeps it, and the values this version knows are used.
            if (problem is null && file!.Unknown is { Count: > 0 } unknown) KeepCopy(unknown.Keys);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable now is not corrupt: leave the file alone and never save over it in this run.
            _saveBlockedReason = $"the existing file could not be read ({e.Message}) and is kept as it is";
            Logger.Error($"Preferences file {FilePath} could not be read ({e.Message}); starting from defaults and not saving over it.");
            return;
        }
        if (problem is not null) SetAside(problem);
    }

    private string? Fill(PreferencesFile file)
    {
        lock (Sync)
        {
            foreach (var (key, value) in file.Ints ?? []) Values[key] = new PreferenceValue(PreferenceKind.Int, ClampToInt(key, value), 0, null);
            foreach (var (key, value) in file.Floats ?? []) Values[key] = new PreferenceValue(PreferenceKind.Float, 0, value, null);
            foreach (var (key, value) in file.Strings ?? [])
            {
                if (value is null)
                {
                    Values.Clear();
                    return $"the string under \"{key}\" is null";
                }
                Values[key] = new PreferenceValue(PreferenceKind.String, 0, 0, value);
            }
        }
        return null;
    }

    /// <summary>The JSON reader refuses a leading byte-order mark as an invalid start of a value.</summary>
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith(Utf8ByteOrderMark) ? content.AsSpan(Utf8ByteOrderMark.Length) : content;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private int ClampToInt(string key, long value)
    {
        if (value is >= int.MinValue and <= int.MaxValue) return (int)value;
        var clamped = value > 0 ? int.MaxValue : int.MinValue;
        Logger.Warn($"Preference \"{key}\" in {FilePath} is {value}, beyond the 32-bit range; {clamped} is used.");
        return clamped;
    }

    private void KeepCopy(IEnumerable<string> unknown)
    {
        var copy = FreeName("unknown");
        var names = string.Join(", ", unknown.Take(5).Select(name => $"\"{name}\""));
        try
        {
            File.Copy(FilePath, copy);
            SetAsidePath = copy;
            Logger.Warn($"Preferences file {FilePath} holds entries this version does not read ({names}); kept a copy in {copy} and read the rest.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving over the file would lose those entries for good.
            _saveBlockedReason = $"it holds entries this version does not read ({names}) and no copy could be kept ({e.Message})";
            Logger.Error($"Preferences file {FilePath} holds entries this version does not read ({names}) and could not be copied ({e.Message}); it will not be saved over in this run.");
        }
    }

    /// <summary>The file's name with a suffix and the time, numbered when that name is taken.</summary>
    private string FreeName(string suffix)
    {
        var name = $"{FilePath}.{suffix}-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (var n = 1; File.Exists(name); n++) name = $"{FilePath}.{suffix}-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        return name;
    }

    private void SetAside(string problem)
    {
        var aside = FreeName("corrupt");
        try
        {
            File.Move(FilePath, aside);
            SetAsidePath = aside;
            Logger.Error($"Preferences file {FilePath} is corrupt ({problem}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"Preferences file {FilePath} is corrupt ({problem}) and could not be moved aside ({e.Message}); started from defaults.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warn($"Could not delete the stale temporary file {path}: {e.Message}");
        }
    }

    private sealed class PreferencesFile
    {
        // Read as 64-bit, so a number past the 32-bit range is clamped rather than making the whole file corrupt.
        public Dictionary<string, long> Ints { get; set; } = new();
        public Dictionary<string, float> Floats { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();

        [System.Text.Json.Serialization.JsonExtensionData]
        public Dictionary<string, JsonElement>? Unknown { get; set; }
    }
}
