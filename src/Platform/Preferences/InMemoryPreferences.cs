
namespace Platform.Preferences;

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
