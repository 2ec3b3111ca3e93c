using System.Globalization;
using Platform.Logging;

namespace Platform.Preferences;

/// <summary>
/// The in-memory part of every preferences store: typed values under a lock, safe from any thread. A number asked for
/// under a key that holds it in another form (a count kept as the text "40", a whole float) is read in that form,
/// with one line per key, so the next write stores it as a number again instead of starting it from the default.
/// </summary>
public abstract class PreferencesStore : IPreferences
{
    private static readonly Logger Logger = Log.For<PreferencesStore>();

    /// <summary>
    /// The longest text a value may hold: far beyond any the game keeps, and short enough that a stored file stays within
    /// what its writer and reader take (a longer one, set by mistake, would stop every later save).
    /// </summary>
    public const int MaxTextLength = 1 << 22;

    private protected readonly object Sync = new();
    private protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readInAnotherForm = new(StringComparer.Ordinal);

    /// <summary>Where the values are kept, as log lines name it.</summary>
    protected virtual string Source => "the preferences";

    /// <summary>True when a value changed since the last save.</summary>
    protected bool IsDirty { get; set; }

    /// <summary>How many writes and deletes changed a value so far; one that left the value as it was does not count.</summary>
    public long Changes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, PreferenceKind.Int, out var v) ? v.Int : AsInt(key) ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, PreferenceKind.Float, out var v) ? v.Float : AsFloat(key) ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Get(key, PreferenceKind.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > MaxTextLength)
        {
            Logger.Error($"Preference \"{LogText.Escaped(key)}\" was given a text of {value.Length} characters, over the limit of {MaxTextLength}; it keeps the value it had.");
            return;
        }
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
            if (!Values.Remove(key)) return;
            IsDirty = true;
            Changes++;
        }
    }

    public void DeleteAll()
    {
        lock (Sync)
        {
            if (Values.Count == 0) return;
            Values.Clear();
            IsDirty = true;
            Changes++;
        }
    }

    public abstract void Save();

    /// <inheritdoc/>
    public virtual void SaveShown() => Save();

    /// <inheritdoc/>
    public virtual bool WaitForShown(TimeSpan timeout) => true;

    /// <inheritdoc/>
    public virtual SaveFailure? SaveFailure => null;

    /// <inheritdoc/>
    public virtual event Action? SaveFailureChanged
    {
        add { }
        remove { }
    }

    private bool Get(string key, PreferenceKind kind, out PreferenceValue value)
    {
        lock (Sync)
        {
            return Values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    /// <summary>A whole number kept as a text or a float under <paramref name="key"/>, if one is.</summary>
    private int? AsInt(string key)
    {
        lock (Sync)
        {
            if (!Values.TryGetValue(key, out var value)) return null;
            int? number = value.Kind switch
            {
                PreferenceKind.String when int.TryParse(value.String, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
                PreferenceKind.Float when float.IsFinite(value.Float) && value.Float == MathF.Truncate(value.Float) && Math.Abs(value.Float) <= int.MaxValue => (int)value.Float,
                _ => null,
            };
            if (number is { } found) ReadInAnotherForm(key, value.Kind, "an integer", found.ToString(CultureInfo.InvariantCulture));
            return number;
        }
    }

    /// <summary>A number kept as a text or an integer under <paramref name="key"/>, if one is.</summary>
    private float? AsFloat(string key)
    {
        lock (Sync)
        {
            if (!Values.TryGetValue(key, out var value)) return null;
            float? number = value.Kind switch
            {
                PreferenceKind.Int => value.Int,
                PreferenceKind.String when float.TryParse(value.String, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed) => parsed,
                _ => null,
            };
            if (number is { } found) ReadInAnotherForm(key, value.Kind, "a number", found.ToString("R", CultureInfo.InvariantCulture));
            return number;
        }
    }

    private void ReadInAnotherForm(string key, PreferenceKind kept, string asked, string used)
    {
        if (!_readInAnotherForm.Add(key)) return;
        var form = kept == PreferenceKind.String ? "a text" : kept == PreferenceKind.Float ? "a float" : "an integer";
        Logger.Warn($"Preference \"{LogText.Escaped(key)}\" in {Source} is kept as {form} and read as {asked}; {used} is used.");
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Sync)
        {
            if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
            Values[key] = value;
            IsDirty = true;
            Changes++;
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
