using System.Collections;
using System.Globalization;
using System.Text.Json;
using Kestrow.Services.FirebaseSdk;
using Platform.Logging;
using Kestrow.Core.Serialization;

namespace Kestrow.App.Config;

/// <summary>
/// Reads the remote values of one configuration's generated <c>Update()</c>, field by field, and is the one place
/// where remote values are checked before they reach a field. A value that is missing or arrives without any remote
/// dictionary leaves the field as it is with the line
/// "{field} could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?" at Debug level
/// (a remote file names only the keys it changes, so a missing key is normal); a value that does not convert writes
/// the same text as an error. A number that converts but does not fit is refused too: the field keeps its value and
/// the warning "{key} = {value} is outside [{min}, {max}]; {field} keeps {current}." is written. Refused are an
/// integer beyond its field (never cut to its low bits), a float that is NaN, infinite or beyond single precision,
/// any number outside the range its property declares with [RemoteRange], a list of numbers with one outside that
/// range, and a text its property's [RemoteCheck] finds wrong. The next field is read either way.
/// </summary>
public readonly struct RemoteConfigReader
{
    public const string MissingValueSuffix = " could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?";

    /// <summary>Longest part of a refused remote text repeated in the log.</summary>
    private const int LoggedTextLength = 100;

    private static readonly JsonSerializerOptions JsonOptions = GameJson.Records;

    private static readonly Logger Logger = Log.For(nameof(RemoteConfigReader));

    private readonly IReadOnlyDictionary<string, ConfigValue>? _values;

    public RemoteConfigReader(IReadOnlyDictionary<string, ConfigValue>? values)
    {
        _values = values;
    }

    /// <summary>The last fetched values of the shared Config context, or none before the first fetch.</summary>
    public static RemoteConfigReader FromConfigContext()
    {
        var config = Contexts.sharedInstance.config;
        return new RemoteConfigReader(config.RemoteConfigValuesOrDefault(null));
    }

    /// <summary>The number of entries of a shipped list an index reads into; a list the asset leaves out has none.</summary>
    public static int CountOf(ICollection? list) => list?.Count ?? 0;

    public void ReadBool(string key, string field, ref bool target)
    {
        if (TryGet(key, field, out var value) && TryConvert(value, field, static v => v.BooleanValue, out var result))
        {
            target = result;
        }
    }

    public void ReadInt(string key, string field, ref int target) => ReadInt(key, field, ref target, int.MinValue, int.MaxValue);

    /// <summary>The 64-bit integer form, taken only inside <paramref name="min"/>..<paramref name="max"/> and the 32-bit range.</summary>
    public void ReadInt(string key, string field, ref int target, long min, long max)
    {
        long value = target;
        ReadLong(key, field, ref value, Math.Max(min, int.MinValue), Math.Min(max, int.MaxValue));
        target = (int)value;
    }

    public void ReadLong(string key, string field, ref long target) => ReadLong(key, field, ref target, long.MinValue, long.MaxValue);

    public void ReadLong(string key, string field, ref long target, long min, long max)
    {
        if (!TryGet(key, field, out var remote) || !TryConvert(remote, field, static v => v.LongValue, out var value))
        {
            return;
        }
        if (value < min || value > max)
        {
            Refuse(key, remote, Bound(min, long.MinValue), Bound(max, long.MaxValue), field, target.ToString(CultureInfo.InvariantCulture));
            return;
        }
        target = value;
    }

    public void ReadFloat(string key, string field, ref float target) =>
        ReadFloat(key, field, ref target, double.NegativeInfinity, double.PositiveInfinity);

    /// <summary>
    /// The 64-bit float form narrowed to 32 bits; NaN, infinities, values beyond single precision and values too
    /// close to zero for it (which would read as 0) are refused.
    /// </summary>
    public void ReadFloat(string key, string field, ref float target, double min, double max)
    {
        double value = target;
        // Refused with the float range as its bounds, though a value a little past them that rounds to them is taken.
        ReadDouble(key, field, ref value, min <= float.MinValue ? -FloatLimit : min, max >= float.MaxValue ? FloatLimit : max,
            Math.Max(min, float.MinValue), Math.Min(max, float.MaxValue));
        if (value != 0 && (float)value == 0)
        {
            EngineLog.Warning($"{key} = {value.ToString("R", CultureInfo.InvariantCulture)} is too close to 0 for a float; {field} keeps {target.ToString("R", CultureInfo.InvariantCulture)}.");
            return;
        }
        target = (float)value;
    }

    /// <summary>
    /// The largest double that rounds to a finite float: 3.4028235e38, the largest float as it is written, is a little
    /// above <see cref="float.MaxValue"/> as a double and rounds to it.
    /// </summary>
    private static readonly double FloatLimit = Math.BitDecrement(3.4028235677973366e38);

    public void ReadDouble(string key, string field, ref double target) =>
        ReadDouble(key, field, ref target, double.NegativeInfinity, double.PositiveInfinity);

    /// <summary>The 64-bit float form; NaN and infinities are refused.</summary>
    public void ReadDouble(string key, string field, ref double target, double min, double max) =>
        ReadDouble(key, field, ref target, min, max, min, max);

    private void ReadDouble(string key, string field, ref double target, double min, double max, double shownMin, double shownMax)
    {
        min = Math.Max(min, double.MinValue);
        max = Math.Min(max, double.MaxValue);
        shownMin = Math.Max(shownMin, double.MinValue);
        shownMax = Math.Min(shownMax, double.MaxValue);
        if (!TryGet(key, field, out var remote) || !TryConvert(remote, field, static v => v.DoubleValue, out var value))
        {
            return;
        }
        // NaN compares false with every bound, so it is refused here too.
        if (!(value >= min && value <= max))
        {
            Refuse(key, remote, shownMin.ToString("R", CultureInfo.InvariantCulture), shownMax.ToString("R", CultureInfo.InvariantCulture), field,
                target.ToString("R", CultureInfo.InvariantCulture));
            return;
        }
        target = value;
    }

    public void ReadString(string key, string field, ref string? target)
    {
        if (TryGet(key, field, out var value))
        {
            target = value.StringValue;
        }
    }

    /// <summary>
    /// A text the feature parses later, taken only when <paramref name="problem"/> finds nothing wrong with it (it
    /// answers what is wrong, or null); a refused text keeps the field's value with one warning.
    /// </summary>
    public void ReadString(string key, string field, ref string? target, Func<string, string?> problem)
    {
        if (!TryGet(key, field, out var value)) return;
        string? wrong;
        try
        {
            wrong = problem(value.StringValue);
        }
        catch (Exception e)
        {
            wrong = e.Message;
        }
        if (wrong is not null)
        {
            EngineLog.Warning($"{key} = {Shown(value)} is refused ({wrong}); {field} keeps its value.");
            return;
        }
        target = value.StringValue;
    }

    /// <summary>
    /// A text listing numbers separated by commas or semicolons, taken only when every entry is a number inside
    /// <paramref name="min"/>..<paramref name="max"/>; an empty text lists none and is taken.
    /// </summary>
    public void ReadNumberList(string key, string field, ref string? target, double min, double max) =>
        ReadString(key, field, ref target, text => NumberListProblem(text, min, max));

    /// <summary>What is wrong with a list of numbers for <see cref="ReadNumberList"/>, or null.</summary>
    public static string? NumberListProblem(string text, double min, double max)
    {
        foreach (var piece in text.Split([',', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!double.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            {
                return $"\"{Cut(piece)}\" is not a number";
            }
            if (!(number >= min && number <= max))
            {
                return $"{Cut(piece)} is outside [{Bound(min)}, {Bound(max)}]";
            }
        }
        return null;
    }

    /// <summary>
    /// An index into a shipped list of <paramref name="count"/> entries. A remote index outside the list keeps the
    /// shipped index with a warning, since its readers would fail on it.
    /// </summary>
    public void ReadIndex(string key, string field, ref int target, int count)
    {
        if (!TryGet(key, field, out var value) || !TryConvert(value, field, static v => v.LongValue, out var index))
        {
            return;
        }
        if (index < 0 || index >= count)
        {
            EngineLog.Warning($"{key} = {Shown(value)} is outside the {count} shipped entries; {field} keeps {target}.");
            return;
        }
        target = (int)index;
    }

    /// <summary>A text holding a JSON object read into <typeparamref name="T"/>; malformed JSON counts as a failure.</summary>
    public void ReadJson<T>(string key, string field, ref T? target) where T : class
    {
        if (TryGet(key, field, out var value)
            && TryConvert(value, field, static v => JsonSerializer.Deserialize<T>(v.StringValue, JsonOptions) ?? throw new JsonException("null"), out var result))
        {
            target = result;
        }
    }

    private bool TryGet(string key, string field, out ConfigValue value)
    {
        if (_values is not null && _values.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = null!;
        Logger.Debug(field + MissingValueSuffix);
        return false;
    }

    private static bool TryConvert<T>(ConfigValue value, string field, Func<ConfigValue, T> convert, out T result)
    {
        try
        {
            result = convert(value);
            return true;
        }
        catch (Exception)
        {
            result = default!;
            LogMissing(field);
            return false;
        }
    }

    private static string Bound(long bound, long open) =>
        bound == open ? (bound < 0 ? "-∞" : "∞") : bound.ToString(CultureInfo.InvariantCulture);

    private static void Refuse(string key, ConfigValue value, string min, string max, string field, string current) =>
        EngineLog.Warning($"{key} = {Shown(value)} is outside [{min}, {max}]; {field} keeps {current}.");

    private static string Bound(double bound) => double.IsInfinity(bound) ? (bound < 0 ? "-∞" : "∞") : bound.ToString("R", CultureInfo.InvariantCulture);

    private static string Shown(ConfigValue value) => Cut(value.StringValue.Trim());

    private static string Cut(string text) => LogText.Escaped(text, LoggedTextLength);

    private static void LogMissing(string field) => EngineLog.Error(field + MissingValueSuffix);
}
