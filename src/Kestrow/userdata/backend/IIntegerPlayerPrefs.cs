
/*
 * Reads and writes integers by key; EnginePlayerPrefs defaults to 0 when given none.
 */
namespace Ostrane.Features.PlayerPrefs;

public interface IIntegerPlayerPrefs : IPlayerPrefs
{
    int GetInt(string key);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);
}
