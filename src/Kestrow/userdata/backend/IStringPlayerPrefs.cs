
/*
 * Reads and writes strings by key; EnginePlayerPrefs defaults to string.Empty when given none.
 */
namespace Ostrane.Features.PlayerPrefs;

public interface IStringPlayerPrefs : IPlayerPrefs
{
    string GetString(string key);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);
}
