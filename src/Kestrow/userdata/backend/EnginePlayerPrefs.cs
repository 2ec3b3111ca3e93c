using Kestrow.UserData.Backend;

namespace Ostrane.Features.PlayerPrefs;

/// <summary>
/// The game's preferences store for services that take their storage as an argument. Writes go straight
/// into the store without marking the user data dirty; the next frame's flush still saves them.
/// </summary>
public sealed class EnginePlayerPrefs : IIntegerPlayerPrefs, IStringPlayerPrefs, IFloatPlayerPrefs
{
    private static Platform.Preferences.IPreferences Store => GamePreferences.Store;

    public bool HasKey(string key) => Store.HasKey(key);

    public void Save() => Store.Save();

    public int GetInt(string key) => Store.GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public string GetString(string key) => Store.GetString(key, string.Empty);

    public string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public float GetFloat(string key) => Store.GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
}
