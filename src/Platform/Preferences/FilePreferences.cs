using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Logging;

namespace Platform.Preferences;

/// <summary>
/// Preferences kept in a JSON file (<c>{"ints":{…},"floats":{…},"strings":{…}}</c>). <see cref="Save"/> goes through a
/// <see cref="StoredFileWriter"/>: in a frame of the running game it returns at once and the writer thread writes the
/// values (at most once per interval), anywhere else it returns once they are on disk. Each write goes to a temporary file
/// beside the file, is flushed to disk and renamed over the old one, so a crash at any moment leaves either the old or the
/// new content. A file that is not a JSON object is moved aside (the log says where)
/// and the store starts from defaults; nothing is deleted. A wrong entry costs that entry only: a value of the plain
/// other form is converted ("40" as an integer is 40, 12.5 is 12), any other wrong-typed one is read as absent, each
/// with one line naming the key, and a copy of the file as it was is kept beside it. A UTF-8 byte-order mark, as
/// editors write it, is skipped; an integer beyond the 32-bit range is clamped to it with a warning, never wrapped, and a
/// value longer than <see cref="MaxValueBytes"/> is left out with one line (it would stop every later save).
/// <see cref="SaveShown"/> writes at once what the player is about to see; a save that keeps failing is told through
/// <see cref="SaveFailure"/>, once a failed write's retry failed too.
/// </summary>
public sealed class FilePreferences : PreferencesStore, IStoredContent
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>The most bytes one value may take in the file: the longest text a store keeps, every character escaped.</summary>
    public const int MaxValueBytes = 6 * MaxTextLength + 2;

    /// <summary>Failed writes in a row (the first one and its retry) after which the save counts as failing.</summary>
    public const int FailuresBeforeTold = 2;

    private static readonly Logger Logger = Log.For<FilePreferences>();

    private string? _saveBlockedReason;
    private readonly RepeatedFailure _saveFailure = new(Logger);
    private readonly StoredFileWriter _file;

    // Written by whichever thread wrote last; read from frames.
    private volatile SaveFailure? _failure;
    private int _failuresInARow;

    // The values as they were when the writer took them, and one JSON writer for the store's life, both used by the
    // write only (under the writer's lock): a save allocates next to nothing and holds the values' lock for a copy only.
    private readonly List<KeyValuePair<string, PreferenceValue>> _taken = new();
    private Utf8JsonWriter? _writer;

    /// <param name="write">How the file is written (a test's failing disk); the atomic write of <see cref="StoredFiles"/> unless given.</param>
    /// <param name="interval">The shortest time between two writes from frames (<see cref="StoredFileWriter.DefaultInterval"/> unless given).</param>
    public FilePreferences(string filePath, AtomicWrite? write = null, TimeSpan? interval = null)
    {
        FilePath = Path.GetFullPath(filePath);
        TempPath = StoredFiles.TempPathOf(FilePath);
        // Another store of this process may still hold values for the file: they are on disk before it is read.
        StoredFileWriter.FlushPending(FilePath);
        _file = new StoredFileWriter(FilePath, this, interval, write);
        Load();
    }

    /// <summary>The store in the user's data folder (see <see cref="DataPaths"/>).</summary>
    public static FilePreferences OpenDefault(string? dataDirectoryOverride = null) =>
        new(Path.Combine(DataPaths.DataDirectory(dataDirectoryOverride), DefaultFileName));

    public string FilePath { get; }

    protected override string Source => FilePath;

    private string TempPath { get; }

    /// <summary>Where the file found at start was moved (corrupt) or copied (holding entries not kept as they stand), if either happened.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>
    /// Writes the values when they changed since the last write: in a frame, later on the writer thread; anywhere else,
    /// before returning. A write failure keeps the values in memory and is logged once; the writer retries quietly (a full
    /// disk would fill the log) until a write succeeds, which is logged too.
    /// </summary>
    public override void Save()
    {
        if (!Blocked()) _file.Save();
    }

    /// <summary>As <see cref="Save"/>, written at once even in a frame: the values hold something the player is about to be shown.</summary>
    public override void SaveShown()
    {
        if (!Blocked()) _file.SaveShown();
    }

    public override bool WaitForShown(TimeSpan timeout) => _file.WaitForShown(timeout);

    public override SaveFailure? SaveFailure => _failure;

    public override event Action? SaveFailureChanged;

    /// <summary>True when this run may not write over the file found at start (logged once, and told as a failing save).</summary>
    private bool Blocked()
    {
        if (_saveBlockedReason is null) return false;
        _saveFailure.Failed($"Preferences were not saved to {FilePath}: {_saveBlockedReason}.");
        if (_failure is null) Fail(new SaveFailure(SaveFailureCause.NotReadable, _saveBlockedReason));
        return true;
    }

    private void Fail(SaveFailure? failure)
    {
        _failure = failure;
        SaveFailureChanged?.Invoke();
    }

    bool IStoredContent.HasChanges
    {
        get
        {
            lock (Sync) return IsDirty;
        }
    }

    bool IStoredContent.Take(ArrayBufferWriter<byte> into)
    {
        lock (Sync)
        {
            if (!IsDirty) return false;
            _taken.Clear();
            foreach (var entry in Values) _taken.Add(entry);
            IsDirty = false;
        }
        Serialize(into);
        return true;
    }

    void IStoredContent.Written(Exception? failure)
    {
        if (failure is null)
        {
            _saveFailure.Succeeded($"Preferences are saved to {FilePath} again.");
            _failuresInARow = 0;
            if (_failure is not null) Fail(null);
            return;
        }
        lock (Sync) IsDirty = true;
        _saveFailure.Failed($"Preferences could not be saved to {FilePath}: {failure.Message.TrimEnd('.')}.");
        // One failed write is tried again quietly; the retry failing too is a save that keeps failing.
        if (++_failuresInARow >= FailuresBeforeTold && _failure is null) Fail(Platform.Preferences.SaveFailure.Of(failure));
    }

    /// <summary>
    /// The three sections <see cref="Load"/> reads, values in the order they were first set; a float that is not a number is written as its name ("NaN", "Infinity").
    /// </summary>
    private void Serialize(ArrayBufferWriter<byte> into)
    {
        if (_writer is null) _writer = new Utf8JsonWriter(into);
        else _writer.Reset(into);
        _writer.WriteStartObject();
        WriteSection("ints", PreferenceKind.Int);
        WriteSection("floats", PreferenceKind.Float);
        WriteSection("strings", PreferenceKind.String);
        _writer.WriteEndObject();
        _writer.Flush();
    }

    private void WriteSection(string name, PreferenceKind kind)
    {
        var writer = _writer!;
        writer.WriteStartObject(name);
        foreach (var (key, value) in _taken)
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int: writer.WriteNumber(key, value.Int); break;
                case PreferenceKind.Float when float.IsFinite(value.Float): writer.WriteNumber(key, value.Float); break;
                case PreferenceKind.Float: writer.WriteString(key, NamedFloat(value.Float)); break;
                default: writer.WriteString(key, value.String); break;
            }
        }
        writer.WriteEndObject();
    }

    private static string NamedFloat(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private void Load()
    {
        // A temporary file is left only by a save that died before its rename; the main file is intact.
        TryDelete(TempPath);
        if (!File.Exists(FilePath)) return;
        byte[] content;
        try
        {
            content = StoredFiles.ReadAtMost(FilePath, Array.MaxLength) ?? throw new IOException($"{FilePath} is larger than {Array.MaxLength} bytes");
        }
        catch (NotAFileException e)
        {
            // A pipe, a device or a socket holds no saved values: the first save puts a file in its place.
            Logger.Error($"Preferences file {e.Message}; starting from defaults, and the first save puts a file in its place.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable now is not corrupt: leave the file alone and never save over it in this run.
            _saveBlockedReason = $"the existing file could not be read ({e.Message}) and is kept as it is";
            Logger.Error($"Preferences file {FilePath} could not be read ({e.Message}); starting from defaults and not saving over it.");
            return;
        }
        var utf8 = TolerantJsonReader.AsUtf8(content, out var encodingNote);
        var read = TolerantJsonReader.Read(utf8, maxValueBytes: MaxValueBytes);
        if (!read.IsObject)
        {
            SetAside(utf8.Length == 0 ? "it is empty" : $"it does not hold an object: {Cut(Encoding.UTF8.GetString(utf8, 0, Math.Min(utf8.Length, 40)))}");
            return;
        }
        // One wrong entry costs that entry only: everything else the file holds is read. Anything the next save
        // would not write back as it stands (an entry dropped or converted, a section from a newer version, text
        // around the entries that breaks the format) is kept in a copy of the file as it was.
        var problems = new List<string>(read.Problems);
        if (encodingNote is not null) problems.Insert(0, encodingNote);
        var notKept = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var unknownSections = new HashSet<string>(StringComparer.Ordinal);
        lock (Sync)
        {
            foreach (var entry in read.Entries)
            {
                var key = LogText.Escaped(entry.Key);
                if (entry.Section is null)
                {
                    if (SectionKind(entry.Key) is null)
                    {
                        notKept.Add($"\"{key}\" (not read by this version)");
                    }
                    else
                    {
                        Logger.Warn($"Preferences section \"{key}\" in {FilePath} is {DescribeOrUnreadable(entry)}, not an object; its entries are left out.");
                        notKept.Add($"\"{key}\"");
                    }
                }
                else if (SectionKind(entry.Section) is not { } kind)
                {
                    if (unknownSections.Add(entry.Section)) notKept.Add($"\"{LogText.Escaped(entry.Section)}\" (not read by this version)");
                }
                else if (entry.Value is not { } value)
                {
                    Logger.Warn($"Preference \"{key}\" in {FilePath} cannot be read ({entry.Problem}); it is read as absent and the other entries are kept.");
                    notKept.Add($"\"{key}\"");
                }
                else
                {
                    if (!seen.Add(entry.Key))
                    {
                        Logger.Warn($"Preference \"{key}\" stands more than once in {FilePath}; the last is used.");
                        notKept.Add($"\"{key}\"");
                    }
                    if (!ReadEntry(kind, entry.Key, value)) notKept.Add($"\"{key}\"");
                }
            }
        }
        if (notKept.Count > 0 || problems.Count > 0) KeepCopy(notKept, problems);
    }

    private static string DescribeOrUnreadable(TolerantJsonReader.Entry entry) =>
        entry.Value is { } value ? Describe(value) : $"unreadable ({entry.Problem})";

    private static PreferenceKind? SectionKind(string name) => name switch
    {
        "ints" => PreferenceKind.Int,
        "floats" => PreferenceKind.Float,
        "strings" => PreferenceKind.String,
        _ => null,
    };

    /// <summary>
    /// Reads one entry into the values; false when it was left out or converted, each with one line naming the key.
    /// A value of the plain other form is converted ("40" or 12.5 as an integer gives 40 and 12, a number as a text
    /// its digits); any other value of the wrong type is read as absent.
    /// </summary>
    private bool ReadEntry(PreferenceKind kind, string key, JsonElement value)
    {
        switch (kind)
        {
            case PreferenceKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var exact):
                Values[key] = new PreferenceValue(PreferenceKind.Int, ClampToInt(key, exact), 0, null);
                // A clamped value is a changed one: the copy keeps what the file said.
                return exact is >= int.MinValue and <= int.MaxValue;
            case PreferenceKind.Int when AsNumber(value) is { } number && !double.IsNaN(number):
                // The conversion's line says what is used; a clamp needs no line of its own. A number too long for a
                // double (a million digits) is an infinity here and clamps as a 20-digit one does.
                var whole = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
                Values[key] = new PreferenceValue(PreferenceKind.Int, whole, 0, null);
                return Converted(key, value, whole.ToString(CultureInfo.InvariantCulture));
            case PreferenceKind.Float when NamedFloatValue(value) is { } named:
                Values[key] = new PreferenceValue(PreferenceKind.Float, 0, named, null);
                return true;
            case PreferenceKind.Float when value.ValueKind == JsonValueKind.Number && AsNumber(value) is { } tiny && tiny != 0 && (float)tiny == 0:
                // Kept as a single-precision float, it reads as 0: the nearest float, said so.
                Values[key] = new PreferenceValue(PreferenceKind.Float, 0, 0f, null);
                Logger.Warn($"Preference \"{key}\" in {FilePath} is {Describe(value)}, too close to 0 for a float; 0 is used.");
                return false;
            case PreferenceKind.Float when value.ValueKind == JsonValueKind.Number && AsNumber(value) is { } exact && float.IsFinite((float)exact):
                // 3.4028235e38, the largest float as it is written, lies a little above it as a double and rounds to it.
                Values[key] = new PreferenceValue(PreferenceKind.Float, 0, (float)exact, null);
                return true;
            case PreferenceKind.Float when AsNumber(value) is { } number && !double.IsNaN(number) && !float.IsFinite((float)number):
                // Kept as a single-precision float, it would read as an infinity.
                var largest = number > 0 ? float.MaxValue : -float.MaxValue;
                Values[key] = new PreferenceValue(PreferenceKind.Float, 0, largest, null);
                Logger.Warn($"Preference \"{LogText.Escaped(key)}\" in {FilePath} is {Describe(value)}, beyond the range of a float; {largest.ToString("R", CultureInfo.InvariantCulture)} is used.");
                return false;
            case PreferenceKind.Float when AsNumber(value) is { } number:
                Values[key] = new PreferenceValue(PreferenceKind.Float, 0, (float)number, null);
                return Converted(key, value, ((float)number).ToString("R", CultureInfo.InvariantCulture));
            case PreferenceKind.String when value.ValueKind == JsonValueKind.String && TextOf(value) is { } text:
                Values[key] = new PreferenceValue(PreferenceKind.String, 0, 0, text);
                return true;
            case PreferenceKind.String when value.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                var raw = value.GetRawText();
                Values[key] = new PreferenceValue(PreferenceKind.String, 0, 0, raw);
                return Converted(key, value, $"\"{raw}\"");
            default:
                var why = value.ValueKind == JsonValueKind.String && TextOf(value) is null ? "a text that is not valid Unicode" : $"{Describe(value)}, not {KindName(kind)}";
                Logger.Warn($"Preference \"{LogText.Escaped(key)}\" in {FilePath} is {why}; it is read as absent and the other entries are kept.");
                return false;
        }
    }

    private static string? TextOf(JsonElement value) => TolerantJsonReader.TextOf(value);

    private bool Converted(string key, JsonElement value, string result)
    {
        Logger.Warn($"Preference \"{LogText.Escaped(key)}\" in {FilePath} is {Describe(value)}, not the type it is kept as; {LogText.Escaped(result)} is used.");
        return false;
    }

    /// <summary>
    /// A number, or a text holding one in the invariant format; one beyond a double (a thousand digits) as an infinity
    /// of its sign, which the JSON reader refuses to give.
    /// </summary>
    private static double? AsNumber(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.TryGetDouble(out var number) ? number : double.Parse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture),
        JsonValueKind.String when double.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => null,
    };

    /// <summary>The names a save writes for a float that is not a number.</summary>
    private static float? NamedFloatValue(JsonElement value) => value.ValueKind != JsonValueKind.String ? null : TextOf(value) switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an integer",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };

    /// <summary>The value's kind and, cut short and escaped, its text.</summary>
    private static string Describe(JsonElement value)
    {
        var raw = Cut(value.GetRawText());
        return value.ValueKind switch
        {
            JsonValueKind.Null => "null",
            JsonValueKind.Array => $"an array {raw}",
            JsonValueKind.Object => $"an object {raw}",
            JsonValueKind.String => $"the text {raw}",
            JsonValueKind.True or JsonValueKind.False => $"the flag {raw}",
            _ => $"the number {raw}",
        };
    }

    /// <summary>An outside text cut short and escaped for a log line.</summary>
    private static string Cut(string text) => LogText.Escaped(text, 40);

    private int ClampToInt(string key, long value)
    {
        if (value is >= int.MinValue and <= int.MaxValue) return (int)value;
        var clamped = value > 0 ? int.MaxValue : int.MinValue;
        Logger.Warn($"Preference \"{LogText.Escaped(key)}\" in {FilePath} is {value}, beyond the 32-bit range; {clamped} is used.");
        return clamped;
    }

    private void KeepCopy(IReadOnlyCollection<string> notKept, IReadOnlyCollection<string> problems)
    {
        var parts = new List<string>();
        if (problems.Count > 0) parts.Add($"is damaged ({string.Join("; ", problems)})");
        if (notKept.Count > 0)
            parts.Add($"holds entries this version does not keep as they stand ({string.Join(", ", notKept.Take(5)) + (notKept.Count > 5 ? $" and {notKept.Count - 5} more" : "")})");
        var what = string.Join(" and ", parts);
        if (StoredFiles.KeepCopy(FilePath, "unknown", out var failure) is { } copy)
        {
            SetAsidePath = copy;
            Logger.Warn($"Preferences file {FilePath} {what}; kept a copy in {copy} and read the rest.");
            return;
        }
        // Saving over the file would lose those entries for good.
        _saveBlockedReason = $"it {what} and no copy could be kept ({failure})";
        Logger.Error($"Preferences file {FilePath} {what} and could not be copied ({failure}); it will not be saved over in this run.");
    }

    private string FreeName(string suffix) => StoredFiles.FreeName(FilePath, suffix);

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
}
