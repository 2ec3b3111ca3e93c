using System.Text.Json;
using Platform.Preferences;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Persistence;

/// <summary>
/// Records as strings in the preferences store, under their local path as key. The keys it wrote are listed under
/// <see cref="StoredKeysKey"/>, so clearing everything removes only those and leaves the app's own keys alone.
/// </summary>
public sealed class PlayerPrefsStorageMethod(IPreferences preferences) : IStorageMethod
{
    /// <summary>The key under which the library lists the keys it stored.</summary>
    public const string StoredKeysKey = "Vexmoor.Utils.StoredKeys";

    public Task Save(string localPath, string data, CancellationToken cancellationToken)
    {
        preferences.SetString(localPath, data);
        var keys = StoredKeys();
        if (keys.Add(localPath)) WriteStoredKeys(keys);
        preferences.Save();
        return Task.CompletedTask;
    }

    public Task<Optional<string>> Load(string localPath, CancellationToken cancellationToken) =>
        Task.FromResult(preferences.HasKey(localPath) ? Optional<string>.Some(preferences.GetString(localPath)) : Optional<string>.None);

    /// <summary>Deletes every key this library stored (and its list of them), then writes the store.</summary>
    public void ClearAllStoredData()
    {
        foreach (var key in StoredKeys()) preferences.DeleteKey(key);
        preferences.DeleteKey(StoredKeysKey);
        preferences.Save();
    }

    public void ClearStoredData(string localPath)
    {
        preferences.DeleteKey(localPath);
        var keys = StoredKeys();
        if (keys.Remove(localPath)) WriteStoredKeys(keys);
        preferences.Save();
    }

    private SortedSet<string> StoredKeys()
    {
        var text = preferences.GetString(StoredKeysKey, string.Empty);
        if (text.Length == 0) return new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            return new SortedSet<string>(JsonSerializer.Deserialize<string[]>(text) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            return new SortedSet<string>(StringComparer.Ordinal);
        }
    }

    private void WriteStoredKeys(SortedSet<string> keys) => preferences.SetString(StoredKeysKey, JsonSerializer.Serialize(keys));
}
