namespace Platform.Preferences;

/// <summary>The in-memory part of every preferences store: typed values under a lock, safe from any thread.</summary>
public abstract class PreferencesStore : IPreferences
{
    private protected readonly object Sync = new();
    private protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);

    /// <summary>True when a value changed since the last save.</summary>
    protected bool IsDirty { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") => Get(key, PreferenceKind.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new PreferenceValue(PreferenceKind.String, 0, 0, value));
    }

    public bool HasKey(string key)
    {
        lock (Sync) return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (Sync)
        {
            if (Values.Remove(key)) IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (Sync)
        {
            if (Values.Count == 0) return;
            Values.Clear();
            IsDirty = true;
        }
    }

    public abstract void Save();

    private bool Get(string key, PreferenceKind kind, out PreferenceValue value)
    {
        lock (Sync)
        {
            return Values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Sync)
        {
            if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
            Values[key] = value;
            IsDirty = true;
        }
    }

    private protected enum PreferenceKind
    {
        Int,
        Float,
        String,
    }

    private protected readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String);
}

/// <summary>Preferences that live only as long as the object (tests, tools).</summary>
public sealed class InMemoryPreferences : PreferencesStore
{
    /// <summary>Number of <see cref="Save"/> calls, for tests that check a save happened.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        lock (Sync)
        {
            SaveCount++;
            IsDirty = false;
        }
    }
}
