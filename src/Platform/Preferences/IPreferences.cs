namespace Platform.Preferences;

/// <summary>
/// The key-value preferences store: typed int, float and string values by key. A key holds one value of one
/// type; a getter of another type answers its default. <see cref="Save"/> makes the values durable.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the values to durable storage (a store that has none does nothing).</summary>
    void Save();

    /// <summary>
    /// <see cref="Save"/> for values the player is about to be shown (a level won, a purchase, a claim): a store that
    /// writes later in frames writes these at once, and <see cref="WaitForShown"/> waits for them.
    /// </summary>
    void SaveShown();

    /// <summary>Waits until every <see cref="SaveShown"/> so far is on disk or failed, at most <paramref name="timeout"/>; true when none is outstanding.</summary>
    bool WaitForShown(TimeSpan timeout);

    /// <summary>Why the values cannot be saved while saves keep failing; null while they reach the disk.</summary>
    SaveFailure? SaveFailure { get; }

    /// <summary>Raised, on whichever thread found it, when <see cref="SaveFailure"/> changes.</summary>
    event Action? SaveFailureChanged;
}
