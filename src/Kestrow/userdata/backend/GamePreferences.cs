using Platform.Core;
using Platform.Preferences;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Backend;

/// <summary>
/// The game's one key-value preferences store, installed at start-up (the file store in the data folder,
/// or an in-memory one in tests). It remembers whether anything was written since the last save, so that
/// values written straight into the store, not through the user data, also reach disk with the next
/// frame's flush instead of waiting for an unrelated user-data write.
/// </summary>
public static partial class GamePreferences
{
    [ProcessStatic] private static partial ChangeTrackingPreferences? InstalledStore { get; set; }

    /// <summary>The installed store; using it before <see cref="Use"/> is a start-up ordering error.</summary>
    public static IPreferences Store =>
        InstalledStore ?? throw new InvalidOperationException("The preferences store is not installed: call GamePreferences.Use at start-up.");

    public static bool IsInstalled => InstalledStore is not null;

    /// <summary>True when a write or delete happened since the last <see cref="IPreferences.Save"/>.</summary>
    public static bool HasUnsavedChanges => InstalledStore?.HasUnsavedChanges ?? false;

    public static void Use(IPreferences store) => InstalledStore = new ChangeTrackingPreferences(store);

    /// <summary>Flushes the store now (at quit, after the systems were torn down).</summary>
    public static void Save() => InstalledStore?.Save();

    /// <summary>Flushes the store when anything was written since the last flush.</summary>
    public static void SaveIfChanged()
    {
        if (InstalledStore is { HasUnsavedChanges: true })
            InstalledStore.Save();
    }

    private sealed class ChangeTrackingPreferences(IPreferences inner) : IPreferences
    {
        public bool HasUnsavedChanges { get; private set; }

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        private readonly HashSet<string> _notFinite = new(StringComparer.Ordinal);

        /// <summary>
        /// The stored float, or the default when it is not a finite number: no value of the game is meant to be one,
        /// and a NaN taken in stays NaN through every sum (session lengths, scores) and breaks what serialises it.
        /// </summary>
        public float GetFloat(string key, float defaultValue = 0f)
        {
            var value = inner.GetFloat(key, defaultValue);
            if (float.IsFinite(value) || !float.IsFinite(defaultValue)) return value;
            lock (_notFinite)
            {
                if (_notFinite.Add(key))
                    Platform.Logging.Log.For(nameof(GamePreferences)).Warn($"Preference \"{Platform.Logging.LogText.Escaped(key)}\" holds {value}, not a finite number; {defaultValue} is used.");
            }
            return defaultValue;
        }

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        // Written out rather than through a shared helper taking the write as a lambda: the session length is
        // written every second, and each captured lambda would be garbage.
        public void SetInt(string key, int value)
        {
            inner.SetInt(key, value);
            MarkUnsaved();
        }

        public void SetFloat(string key, float value)
        {
            inner.SetFloat(key, value);
            MarkUnsaved();
        }

        public void SetString(string key, string value)
        {
            inner.SetString(key, value);
            MarkUnsaved();
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key)
        {
            inner.DeleteKey(key);
            MarkUnsaved();
        }

        public void DeleteAll()
        {
            inner.DeleteAll();
            MarkUnsaved();
        }

        public void Save()
        {
            inner.Save();
            HasUnsavedChanges = false;
        }

        private void MarkUnsaved()
        {
            if (HasUnsavedChanges) return;
            HasUnsavedChanges = true;
            BackendService.Instance.WantFlush();
        }
    }
}
