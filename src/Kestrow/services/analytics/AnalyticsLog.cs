using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Kestrow.App;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Analytics;

/// <summary>
/// What the local analytics SDKs were given: the latest <see cref="MemoryCapacity"/> records kept in memory and,
/// once <see cref="Open"/> has named the data folder, appended to <see cref="FileName"/> there as one JSON object
/// per line (time, sink, name, parameters). The file is a <see cref="SideFile"/>: each line is flushed as it is
/// written, so a crash loses nothing already tracked; it rotates at its size limit; and a write that fails (full
/// disk, read-only folder) is logged once and tried again later, never reaching the game's systems.
/// Parameter values are strings, integers, floating-point numbers, booleans, string arrays or nested
/// ordered parameter lists.
/// </summary>
public sealed partial class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Records kept in memory; the oldest are forgotten first (the file keeps them).</summary>
    public const int MemoryCapacity = 20_000;

    private static readonly Logger Logger = Log.For<AnalyticsLog>();

    private readonly List<AnalyticsRecord> _records = new();
    private SideFile? _file;

    /// <summary>The log that the SDK stand-ins write to.</summary>
    [ProcessStatic(Fresh = true)] public static partial AnalyticsLog Shared { get; }

    public IReadOnlyList<AnalyticsRecord> Records => _records;

    /// <summary>Path of the file being appended to, or null while only memory is kept.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>Appends every later record to <see cref="FileName"/> in <paramref name="dataDirectory"/>.</summary>
    public void Open(string dataDirectory)
    {
        Close();
        _file = new SideFile(Path.Combine(dataDirectory, FileName), Logger);
    }

    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    public void Write(string sink, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        var record = new AnalyticsRecord(TimeService.Instance.UtcNow, sink, name, parameters);
        // A quarter goes at once, so the list is not shifted on every record once it is full.
        if (_records.Count >= MemoryCapacity) _records.RemoveRange(0, MemoryCapacity / 4);
        _records.Add(record);
        // Written from the JSON writer's bytes: the line is never made as text.
        _file?.WriteLine(JsonLineBytes(record));
    }

    /// <summary>Forgets the records kept in memory; the file keeps them.</summary>
    public void ClearMemory() => _records.Clear();

    public void Dispose() => Close();

    public static string ToJsonLine(AnalyticsRecord record) => Encoding.UTF8.GetString(JsonLineBytes(record));

    /// <summary>
    /// The record's line as UTF-8, in a buffer kept for the thread's next line (and so good until then). Each record
    /// is a line of its own: the buffer and the writer are kept for the next one.
    /// </summary>
    private static ReadOnlySpan<byte> JsonLineBytes(AnalyticsRecord record)
    {
        var buffer = _lineBuffer ??= new ArrayBufferWriter<byte>(512);
        buffer.ResetWrittenCount();
        var json = _lineWriter ??= new Utf8JsonWriter(buffer);
        json.Reset(buffer);
        json.WriteStartObject();
        Span<char> time = stackalloc char[40];
        if (record.Time.ToUniversalTime().TryFormat(time, out var length, "O", CultureInfo.InvariantCulture)) json.WriteString("time", time[..length]);
        else json.WriteString("time", record.Time.ToUniversalTime().ToString("O"));
        json.WriteString("sink", record.Sink);
        json.WriteString("name", record.Name);
        json.WritePropertyName("parameters");
        WriteParameters(json, record.Parameters);
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;
    }

    [ThreadStatic] private static ArrayBufferWriter<byte>? _lineBuffer;
    [ThreadStatic] private static Utf8JsonWriter? _lineWriter;

    private static void WriteParameters(Utf8JsonWriter json, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        json.WriteStartObject();
        foreach (var (name, value) in parameters)
        {
            json.WritePropertyName(name);
            WriteValue(json, value);
        }
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value));
                break;
            case float or double:
                var number = Convert.ToDouble(value);
                if (double.IsFinite(number))
                    json.WriteNumberValue(number);
                else
                    json.WriteStringValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case IEnumerable<KeyValuePair<string, object?>> nested:
                WriteParameters(json, nested);
                break;
            case IEnumerable<string> texts:
                json.WriteStartArray();
                foreach (var text in texts)
                    json.WriteStringValue(text);
                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
