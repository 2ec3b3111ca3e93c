namespace Ostrane.Features.Firebase.RemoteConfig.Model;

/// <summary>
/// Remote-configuration values a debug tool forces, by kind: a key set here reads this value instead of the
/// fetched one. The same key may hold a value of several kinds at once. Release builds never create one.
/// </summary>
public sealed class OverridingRemoteConfigValues
{
    private readonly Dictionary<string, int> _integerValues = new();
    private readonly Dictionary<string, float> _floatValues = new();
    private readonly Dictionary<string, string> _stringValues = new();
    private readonly Dictionary<string, bool> _booleanValues = new();
    private readonly Dictionary<string, long> _longValues = new();

    public IReadOnlyDictionary<string, int> IntegerValues => _integerValues;

    public IReadOnlyDictionary<string, float> FloatValues => _floatValues;

    public IReadOnlyDictionary<string, string> StringValues => _stringValues;

    public IReadOnlyDictionary<string, bool> BooleanValues => _booleanValues;

    public IReadOnlyDictionary<string, long> LongValues => _longValues;

    public void SetOverridingValue(string key, int value) => _integerValues[key] = value;

    public void SetOverridingValue(string key, float value) => _floatValues[key] = value;

    public void SetOverridingValue(string key, string value) => _stringValues[key] = value;

    public void SetOverridingValue(string key, bool value) => _booleanValues[key] = value;

    public void SetOverridingValue(string key, long value) => _longValues[key] = value;

    /// <summary>The forced value of <paramref name="key"/> in <paramref name="map"/>; false and the default when it holds none.</summary>
    public static bool TryGetOverridingValue<T>(IReadOnlyDictionary<string, T> map, string key, out T value)
    {
        if (map.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }

    public void ClearAll()
    {
        _integerValues.Clear();
        _floatValues.Clear();
        _stringValues.Clear();
        _booleanValues.Clear();
        _longValues.Clear();
    }
}
