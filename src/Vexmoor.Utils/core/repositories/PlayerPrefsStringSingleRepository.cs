/*
 * Exposes one preferences key as a single-value repository. No copy is held here, so each read
 * asks the store again and sees changes made to the key elsewhere.
 */
using Platform.Preferences;

namespace Vexmoor.Utils.Repositories;

/// <summary>A single string kept only in the preferences store, under <see cref="PlayerPrefsKey"/>; it never flushes the store.</summary>
public class PlayerPrefsStringSingleRepository(IPreferences preferences, string playerPrefsKey) : ISingleRepository<string>
{
    public string PlayerPrefsKey { get; } = playerPrefsKey;

    public bool HasValue => preferences.HasKey(PlayerPrefsKey);

    /// <summary>
    /// The key test comes first, so an absent key matches nothing, not even null; the comparison is
    /// case-sensitive.
    /// </summary>
    public bool Contains(string obj) => HasValue && string.Equals(preferences.GetString(PlayerPrefsKey), obj, StringComparison.Ordinal);

    public bool TryGet(out string obj)
    {
        // The result follows the string and not the key: a null read from the store counts as
        // absent here even while HasValue is true.
        obj = HasValue ? preferences.GetString(PlayerPrefsKey) : null!;
        return obj is not null;
    }

    public string Get() =>
        HasValue ? preferences.GetString(PlayerPrefsKey) : throw new InvalidOperationException("Player prefs does not have anything on the key " + PlayerPrefsKey);

    public void Set(string obj) => preferences.SetString(PlayerPrefsKey, obj);

    public void Clear() => preferences.DeleteKey(PlayerPrefsKey);
}
