using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Kestrow.UserData.Backend;
using Platform.Logging;

namespace Kestrow.UserData.Persisted;

/// <summary>
/// Which of the two key-value stores keeps a persisted value.
/// <list type="bullet">
/// <item><see cref="UserData"/>, the backend's user data (<see cref="IBackendUserData"/>): the player's progress
/// and purchases. It travels in the cloud save, is migrated from older versions, and is replaced when a cloud save
/// is applied, so every value kept there has a <c>…UserDataLoadedSystem</c> partner that reloads it on the App flag
/// <c>CloudSaveLoaded</c>. Nothing is read or written while no backend is installed.</item>
/// <item><see cref="Preferences"/>, the engine preferences (<see cref="GamePreferences.Store"/>): this device's
/// settings and counts (sound, vibration, theme, language, the tutorial flag, the first session's counts). They
/// are not part of a save, so a cloud save never replaces them and they have no reload partner. The store is
/// flushed once per frame that wrote to it.</item>
/// </list>
/// Keys: framework values under "Ostrane." plus area and name ("Ostrane.Ads.TotalInterstitials"), values shared by the
/// games under "Game." ("Game.Level.Hint"), a game's own values under its name ("Kestrow.CompletedLevels"; give such a
/// key as a function, so it follows the active game). Counters are ints, dates invariant-culture text or ticks,
/// structured progress JSON text. A renamed key keeps its old name as the value's old key, so older files still load.
/// </summary>
public enum PersistedStore
{
    UserData,
    Preferences,
}

/// <summary>Reads a stored text into a value; false when the text does not hold one.</summary>
public delegate bool TryParseStored<T>(string text, out T value);

/// <summary>
/// One value kept under one key of one store: its default, how it is read and written, and an optional older key
/// whose value is moved under the key the first time it is read. Build one with the kind factories of
/// <see cref="PersistedValue"/>; bind it to a context component with <see cref="PersistedValueSystem{TEntity,T}"/>.
/// </summary>
public sealed class PersistedValue<T>
{
    private readonly Func<string> _key;
    private readonly Func<IStore, string, T, (bool Found, T Value)> _read;
    private readonly Action<IStore, string, T> _write;
    private readonly StoredAs _storedAs;

    internal PersistedValue(PersistedStore store, Func<string> key, T defaultValue, string? oldKey, StoredAs storedAs,
        Func<IStore, string, T, (bool Found, T Value)> read, Action<IStore, string, T> write)
    {
        Store = store;
        _key = key;
        Default = defaultValue;
        OldKey = oldKey;
        _storedAs = storedAs;
        _read = read;
        _write = write;
    }

    public PersistedStore Store { get; }

    /// <summary>The key now; keys that start with the active game's name follow the game.</summary>
    public string Key => _key();

    /// <summary>The value while nothing (or nothing readable) is stored.</summary>
    public T Default { get; }

    /// <summary>The key an earlier version kept the value under; moved to <see cref="Key"/> when read.</summary>
    public string? OldKey { get; }

    /// <summary>The stored value, or <see cref="Default"/> when none is stored or the store is not there.</summary>
    public T Read() => TryRead(out var value) ? value : Default;

    /// <summary>The stored value; false (and the default) when none is stored, it is unreadable, or the store is not there.</summary>
    public bool TryRead(out T value)
    {
        value = Default;
        if (Open() is not { } store) return false;
        var key = Key;
        if (OldKey is { } oldKey && store.HasKey(oldKey))
        {
            // The stored form moves as it is, so the old key reads exactly as it did (a flag stored as 2 stays 2).
            switch (_storedAs)
            {
                case StoredAs.Int: store.SetInt(key, store.GetInt(oldKey, 0)); break;
                case StoredAs.Float: store.SetFloat(key, store.GetFloat(oldKey, 0f)); break;
                default: store.SetString(key, store.GetString(oldKey, "")); break;
            }
            store.DeleteKey(oldKey);
        }
        if (!store.HasKey(key)) return false;
        (var found, value) = _read(store, key, Default);
        if (!found) value = Default;
        return found;
    }

    /// <summary>The text the store holds under the key, for a value kept as text; null when none is stored or the store is not there.</summary>
    public string? StoredText() => Open() is { } store && store.HasKey(Key) ? store.GetString(Key, "") : null;

    public void Write(T value)
    {
        if (Open() is { } store) _write(store, Key, value);
    }

    public void Delete() => Open()?.DeleteKey(Key);

    // The adapters over the current stores, kept while the stores stay the same: values written every second (the
    // session length) would otherwise leave one behind per write. A store seen before gets its adapter back from the
    // tables (several apps in one process, as the tests run them, take turns with these shared values).
    private UserDataStore? _userDataStore;
    private PreferencesStore? _preferencesStore;
    private static readonly ConditionalWeakTable<IBackendUserData, UserDataStore> UserDataStores = new();
    private static readonly ConditionalWeakTable<Platform.Preferences.IPreferences, PreferencesStore> PreferencesStores = new();

    private IStore? Open() => Store switch
    {
        PersistedStore.UserData => BackendService.Instance.GetUserData() is { } userData ? UserDataAdapter(userData) : null,
        // Nothing is read or written either while no preferences store is installed (a start-up that has not reached it, a test).
        _ => GamePreferences.IsInstalled ? PreferencesAdapter(GamePreferences.Store) : null,
    };

    private UserDataStore UserDataAdapter(IBackendUserData data) =>
        _userDataStore is { } kept && ReferenceEquals(kept.Data, data) ? kept : _userDataStore = UserDataStores.GetValue(data, static d => new UserDataStore(d));

    private PreferencesStore PreferencesAdapter(Platform.Preferences.IPreferences prefs) =>
        _preferencesStore is { } kept && ReferenceEquals(kept.Prefs, prefs) ? kept : _preferencesStore = PreferencesStores.GetValue(prefs, static p => new PreferencesStore(p));

    /// <summary>The operations the kinds need, over either store.</summary>
    internal interface IStore
    {
        bool HasKey(string key);
        void DeleteKey(string key);
        int GetInt(string key, int defaultValue);
        void SetInt(string key, int value);
        float GetFloat(string key, float defaultValue);
        void SetFloat(string key, float value);
        string GetString(string key, string defaultValue);
        void SetString(string key, string value);
    }

    private sealed class UserDataStore(IBackendUserData data) : IStore
    {
        public IBackendUserData Data => data;
        public bool HasKey(string key) => data.HasKey(key);
        public void DeleteKey(string key) => data.DeleteKey(key);
        // Only reached for a stored key (TryRead asks HasKey first), so the user data's own defaults never apply.
        public int GetInt(string key, int defaultValue) => data.GetInt(key);
        public void SetInt(string key, int value) => data.SetInt(key, value);
        public float GetFloat(string key, float defaultValue) => data.GetFloat(key);
        public void SetFloat(string key, float value) => data.SetFloat(key, value);
        public string GetString(string key, string defaultValue) => data.GetString(key);
        public void SetString(string key, string value) => data.SetString(key, value);
    }

    private sealed class PreferencesStore(Platform.Preferences.IPreferences prefs) : IStore
    {
        public Platform.Preferences.IPreferences Prefs => prefs;
        public bool HasKey(string key) => prefs.HasKey(key);
        public void DeleteKey(string key) => prefs.DeleteKey(key);
        public int GetInt(string key, int defaultValue) => prefs.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => prefs.SetInt(key, value);
        public float GetFloat(string key, float defaultValue) => prefs.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) => prefs.SetFloat(key, value);
        public string GetString(string key, string defaultValue) => prefs.GetString(key, defaultValue);
        public void SetString(string key, string value) => prefs.SetString(key, value);
    }
}

/// <summary>The form a value takes in its store.</summary>
internal enum StoredAs
{
    Int,
    Float,
    String,
}

/// <summary>An int read from a save is clamped into [<paramref name="Min"/>, <paramref name="Max"/>], with a warning from <paramref name="Logger"/>.</summary>
public sealed record IntRange(int Min, int Max, string Logger);

/// <summary>
/// The kinds of persisted value. A flag is stored as the int 1 or 0 (any other stored int reads as false), a JSON
/// record as a string; ints, floats and strings as themselves.
/// </summary>
public static class PersistedValue
{
    public static PersistedValue<bool> Flag(PersistedStore store, string key, bool defaultValue = false, string? oldKey = null) =>
        Flag(store, () => key, defaultValue, oldKey);

    public static PersistedValue<bool> Flag(PersistedStore store, Func<string> key, bool defaultValue = false, string? oldKey = null) =>
        new(store, key, defaultValue, oldKey, StoredAs.Int, (s, k, d) => (true, s.GetInt(k, d ? 1 : 0) == 1), (s, k, v) => s.SetInt(k, v ? 1 : 0));

    public static PersistedValue<int> Int(PersistedStore store, string key, int defaultValue = 0, string? oldKey = null, IntRange? range = null) =>
        Int(store, () => key, defaultValue, oldKey, range);

    /// <param name="range">Saved values outside it are clamped into it with a warning (progress a save must not push out of bounds).</param>
    public static PersistedValue<int> Int(PersistedStore store, Func<string> key, int defaultValue = 0, string? oldKey = null, IntRange? range = null) =>
        new(store, key, defaultValue, oldKey, StoredAs.Int, (s, k, d) => (true, range is null ? s.GetInt(k, d) : Clamp(s.GetInt(k, d), k, range)), (s, k, v) => s.SetInt(k, v));

    public static PersistedValue<float> Float(PersistedStore store, string key, float defaultValue = 0f, string? oldKey = null) =>
        Float(store, () => key, defaultValue, oldKey);

    public static PersistedValue<float> Float(PersistedStore store, Func<string> key, float defaultValue = 0f, string? oldKey = null) =>
        new(store, key, defaultValue, oldKey, StoredAs.Float, (s, k, d) => (true, s.GetFloat(k, d)), (s, k, v) => s.SetFloat(k, v));

    public static PersistedValue<string> String(PersistedStore store, string key, string defaultValue = "", string? oldKey = null) =>
        String(store, () => key, defaultValue, oldKey);

    public static PersistedValue<string> String(PersistedStore store, Func<string> key, string defaultValue = "", string? oldKey = null) =>
        new(store, key, defaultValue, oldKey, StoredAs.String, (s, k, d) => (true, s.GetString(k, d)), (s, k, v) => s.SetString(k, v));

    /// <summary>
    /// A record kept as JSON text in the form <paramref name="write"/> and <paramref name="parse"/> agree on;
    /// unreadable text reads as absent, with one line naming the key.
    /// </summary>
    public static PersistedValue<T> Json<T>(PersistedStore store, Func<string> key, T defaultValue, Func<T, string> write, TryParseStored<T> parse,
        string? oldKey = null) =>
        new(store, key, defaultValue, oldKey, StoredAs.String, (s, k, d) => Parsed(s.GetString(k, ""), k, parse, d), (s, k, v) => s.SetString(k, write(v)));

    private static (bool Found, T Value) Parsed<T>(string text, string key, TryParseStored<T> parse, T defaultValue)
    {
        if (parse(text, out var value)) return (true, value);
        Unreadable(key, text);
        return (false, defaultValue);
    }

    /// <summary>The one line for a stored text that does not hold its value, which is then read as absent.</summary>
    public static void Unreadable(string key, string text) =>
        Log.For(nameof(PersistedValue)).Warn($"The saved \"{key}\" holds \"{LogText.Escaped(text, 40)}\", which is not a value it can hold; it is read as absent.");

    /// <summary>A record kept as the default JSON form of <typeparamref name="T"/>.</summary>
    public static PersistedValue<T> Json<T>(PersistedStore store, string key, T defaultValue, string? oldKey = null) =>
        Json(store, () => key, defaultValue, v => JsonSerializer.Serialize(v), TryDeserialize, oldKey);

    private static bool TryDeserialize<T>(string text, out T value)
    {
        value = default!;
        try
        {
            if (JsonSerializer.Deserialize<T>(text) is not { } parsed) return false;
            value = parsed;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A stored int brought into <paramref name="range"/>, with one line naming the key when it was outside.</summary>
    public static int Clamp(int stored, string key, IntRange range)
    {
        var value = Math.Clamp(stored, range.Min, range.Max);
        if (value != stored)
            Log.For(range.Logger).Warn(string.Create(CultureInfo.InvariantCulture,
                $"The saved \"{key}\" is {stored}, outside {range.Min} to {range.Max}; {value} is used."));
        return value;
    }
}
