using Platform.Core;
using Platform.Preferences;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Backend;

/// <summary>
/// The game's one key-value preferences store, installed at start-up (the file store in the data folder,
/// or an in-memory one in tests). It remembers whether anything was written since the last save, so that
/// values written straight into the store, not through the user data, also reach disk with the next
/// frame's flush instead of waiting for an unrelated user-data write. A change the player sees (a level won, coins, a
/// purchase, a claim: any key but the pure counters of <see cref="IsCounter"/>) is saved at once, off the main thread, and
/// the frame that changed it waits for it before it is shown (<see cref="WaitForShown"/>); the counters are saved
/// with the next such change or a few seconds later.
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

    /// <summary>How long a frame waits at most for a change it shows to reach the disk (a disk that hangs costs the frame this, once).</summary>
    public static readonly TimeSpan ShownWriteWait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Keys of values that only count (play time, ad and analytics tallies): nothing on the screen shows them as they change,
    /// so a burst of them shares a write a few seconds later. Every other key is progress the player sees.
    /// </summary>
    private static readonly string[] CounterPrefixes =
    [
        global::Kestrow.Services.Session.SessionUserDataKeys.TotalLength,
        global::Kestrow.Services.Session.SessionUserDataKeys.TotalLengthFirstSession,
        global::Kestrow.Monetization.Ads.Revenue.Systems.AggregatedRevenueValues.AdRevenueKey,
        "Ostrane.Ads.AggregatedInterstitials.",
        "Ostrane.Ads.NewAggregatedInterstitials.",
        "Ostrane.Ads.TotalInterstitials",
        "Ostrane.Ads.TotalRewardedVideos",
        global::Kestrow.Services.Privacy.LtvUserDataSystem.Key,
    ];

    /// <summary>
    /// The tallies every level start adds to, under the name of the game being played ("Kestrow.TotalLevelStart"):
    /// analytics and the count of levels built, which no screen shows. A start then writes nothing the frame must wait
    /// for, and its tallies go with the next change the player sees or a few seconds later.
    /// </summary>
    private static readonly string[] CounterSuffixes =
    [
        global::Kestrow.Levels.Service.Model.LevelService.TotalLevelStartName,
        global::Kestrow.Levels.Service.Model.LevelService.TotalLevelStartsFirstSessionName,
        global::Kestrow.Levels.Service.Model.LevelService.TotalLevelsName,
    ];

    /// <summary>True for a key whose value is a pure counter (see <see cref="CounterPrefixes"/> and <see cref="CounterSuffixes"/>).</summary>
    public static bool IsCounter(string key)
    {
        foreach (var prefix in CounterPrefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return true;
        }
        foreach (var suffix in CounterSuffixes)
        {
            if (key.EndsWith(suffix, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Why progress cannot be saved while saves keep failing; null while it is saved (or no store is installed).</summary>
    public static SaveFailure? SaveFailure => InstalledStore?.SaveFailure;

    /// <summary>Raised, on whichever thread found it, when <see cref="SaveFailure"/> changes.</summary>
    public static event Action? SaveFailureChanged
    {
        add => Store.SaveFailureChanged += value;
        remove => Store.SaveFailureChanged -= value;
    }

    /// <summary>
    /// At the end of a frame, once drawn and before it is shown: a change the player sees that was made since the frame's flush is saved
    /// now, and the frame waits (at most <see cref="ShownWriteWait"/>) until what it shows is on disk. Costs nothing in a
    /// frame that changed nothing the player sees.
    /// </summary>
    public static void WaitForShown()
    {
        SaveShownChanges();
        if (InstalledStore is not { } store || !store.TakeShownAsked()) return;
        if (!store.WaitForShown(ShownWriteWait))
            Platform.Logging.Log.For(nameof(GamePreferences)).Warn($"A change the player sees took over {ShownWriteWait.TotalSeconds:0} s to reach the disk; the frame went on without it.");
    }

    /// <summary>
    /// <see cref="WaitForShown"/> without the wait: a change the player sees that was made since the frame's flush is
    /// saved now, and the next <see cref="WaitForShown"/> waits until it is on disk, with every other one asked before.
    /// </summary>
    public static void SaveShownChanges()
    {
        if (InstalledStore is { HasUnsavedShownChanges: true } store) store.Save();
    }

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

        /// <summary>True when a change other than a counter's happened since the last save.</summary>
        public bool HasUnsavedShownChanges { get; private set; }

        private bool _shownAsked;

        /// <summary>Whether a save of a shown change was asked since the last call.</summary>
        public bool TakeShownAsked()
        {
            var asked = _shownAsked;
            _shownAsked = false;
            return asked;
        }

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
        // A write that leaves the value as it was changes nothing the player sees and needs no save: each level start
        // writes its record and counters back as they stand.
        public void SetInt(string key, int value)
        {
            var changes = InnerChanges;
            inner.SetInt(key, value);
            if (InnerChanged(changes)) MarkUnsaved(key);
        }

        public void SetFloat(string key, float value)
        {
            var changes = InnerChanges;
            inner.SetFloat(key, value);
            if (InnerChanged(changes)) MarkUnsaved(key);
        }

        public void SetString(string key, string value)
        {
            var changes = InnerChanges;
            inner.SetString(key, value);
            if (InnerChanged(changes)) MarkUnsaved(key);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key)
        {
            var changes = InnerChanges;
            inner.DeleteKey(key);
            if (InnerChanged(changes)) MarkUnsaved(key);
        }

        public void DeleteAll()
        {
            var changes = InnerChanges;
            inner.DeleteAll();
            if (InnerChanged(changes)) MarkUnsaved(null);
        }

        private long InnerChanges => inner is PreferencesStore store ? store.Changes : 0;

        /// <summary>Whether a write changed a value: a store that counts its changes tells, any other is taken to have changed.</summary>
        private bool InnerChanged(long before) => inner is not PreferencesStore store || store.Changes != before;

        /// <summary>Saves, at once when a change the player sees is among what changed.</summary>
        public void Save()
        {
            if (HasUnsavedShownChanges)
            {
                HasUnsavedShownChanges = false;
                _shownAsked = true;
                inner.SaveShown();
            }
            else
            {
                inner.Save();
            }
            HasUnsavedChanges = false;
        }

        public void SaveShown()
        {
            HasUnsavedShownChanges = true;
            Save();
        }

        public bool WaitForShown(TimeSpan timeout) => inner.WaitForShown(timeout);

        public SaveFailure? SaveFailure => inner.SaveFailure;

        public event Action? SaveFailureChanged
        {
            add => inner.SaveFailureChanged += value;
            remove => inner.SaveFailureChanged -= value;
        }

        /// <summary>A write or delete of <paramref name="key"/> (null: every key) happened.</summary>
        private void MarkUnsaved(string? key)
        {
            if (!HasUnsavedShownChanges && (key is null || !IsCounter(key))) HasUnsavedShownChanges = true;
            if (HasUnsavedChanges) return;
            HasUnsavedChanges = true;
            BackendService.Instance.WantFlush();
        }
    }
}
