/*
 * Gives one preferences key the shape of a single-value repository. Calls go straight to the store
 * with no cached copy, so two instances with the same key see each other's writes, and the
 * presence of the key decides whether there is a value.
 */
using Platform.Preferences;

namespace Vexmoor.Utils.Repositories;

/// <summary>A single string kept only in the preferences store, under <see cref="PlayerPrefsKey"/>; it never flushes the store.</summary>
public class PlayerPrefsStringSingleRepository(IPreferences preferences, string playerPrefsKey) : ISingleRepository<string>
{
    private readonly IPreferences _preferences = preferences;

    public string PlayerPrefsKey { get; } = playerPrefsKey;

    public bool HasValue => _preferences.HasKey(PlayerPrefsKey);

    public bool Contains(string obj) => HasValue && string.Equals(_preferences.GetString(PlayerPrefsKey), obj, StringComparison.Ordinal);

    public bool TryGet(out string obj)
    {
        // A present key whose string comes back as null also gives false, so true guarantees a
        // non-null string.
        obj = HasValue ? _preferences.GetString(PlayerPrefsKey) : null!;
        return obj is not null;
    }

    public string Get() =>
        HasValue ? _preferences.GetString(PlayerPrefsKey) : throw new InvalidOperationException("Player prefs does not have anything on the key " + PlayerPrefsKey);

    public void Set(string obj) => _preferences.SetString(PlayerPrefsKey, obj);

    public void Clear() => _preferences.DeleteKey(PlayerPrefsKey);
}
