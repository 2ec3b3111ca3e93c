using System.Text.Json;
using Kestrow.Services.FirebaseSdk;
using Platform.Logging;

/// <summary>
/// Reads the remote values of one configuration's <c>Update()</c>, field by field: a value that is missing, does
/// not convert, or arrives without any remote dictionary leaves the field as it is and writes the error line
/// "{field} could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?"; the next
/// field is read either way.
/// </summary>
public readonly struct RemoteConfigReader
{
    public const string MissingValueSuffix = " could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly IReadOnlyDictionary<string, ConfigValue>? _values;

    public RemoteConfigReader(IReadOnlyDictionary<string, ConfigValue>? values)
    {
        _values = values;
    }

    /// <summary>The last fetched values of the shared Config context, or none before the first fetch.</summary>
    public static RemoteConfigReader FromConfigContext()
    {
        var config = Contexts.sharedInstance.config;
        return new RemoteConfigReader(config.hasRemoteConfigValues ? config.remoteConfigValues.Value : null);
    }

    public void ReadBool(string key, string field, ref bool target)
    {
        try
        {
            target = Get(key).BooleanValue;
        }
        catch (Exception)
        {
            LogMissing(field);
        }
    }

    /// <summary>The 64-bit integer form cut to its low 32 bits.</summary>
    public void ReadInt(string key, string field, ref int target)
    {
        try
        {
            target = unchecked((int)Get(key).LongValue);
        }
        catch (Exception)
        {
            LogMissing(field);
        }
    }

    /// <summary>The 64-bit float form narrowed to 32 bits.</summary>
    public void ReadFloat(string key, string field, ref float target)
    {
        try
        {
            target = (float)Get(key).DoubleValue;
        }
        catch (Exception)
        {
            LogMissing(field);
        }
    }

    public void ReadString(string key, string field, ref string? target)
    {
        try
        {
            target = Get(key).StringValue;
        }
        catch (Exception)
        {
            LogMissing(field);
        }
    }

    /// <summary>
    /// A count or factor that must be at least <paramref name="minimum"/>: a smaller remote value keeps the shipped
    /// one with a warning (a coin factor below one would take coins away).
    /// </summary>
    public void ReadIntAtLeast(string key, string field, ref int target, int minimum)
    {
        var value = target;
        ReadInt(key, field, ref value);
        if (value == target) return;
        if (value < minimum)
        {
            EngineLog.Warning($"{key} = {value} is below {minimum}; {field} keeps {target}.");
            return;
        }
        target = value;
    }

    /// <summary>
    /// An index into a shipped list of <paramref name="count"/> entries. A remote index outside the list keeps the
    /// shipped index with a warning, since its readers would fail on it.
    /// </summary>
    public void ReadIndex(string key, string field, ref int target, int count)
    {
        var value = target;
        ReadInt(key, field, ref value);
        if (value == target) return;
        if (value < 0 || value >= count)
        {
            EngineLog.Warning($"{key} = {value} is outside the {count} shipped entries; {field} keeps {target}.");
            return;
        }
        target = value;
    }

    /// <summary>A text holding a JSON object read into <typeparamref name="T"/>; malformed JSON counts as a failure.</summary>
    public void ReadJson<T>(string key, string field, ref T? target) where T : class
    {
        try
        {
            target = JsonSerializer.Deserialize<T>(Get(key).StringValue, JsonOptions) ?? throw new JsonException("null");
        }
        catch (Exception)
        {
            LogMissing(field);
        }
    }

    private ConfigValue Get(string key)
    {
        if (_values is null) throw new KeyNotFoundException("No remote values were fetched.");
        return _values[key];
    }

    private static void LogMissing(string field) => EngineLog.Error(field + MissingValueSuffix);
}
