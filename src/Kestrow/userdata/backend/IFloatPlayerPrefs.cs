
/*
 * Reads and writes floats by key; through EnginePlayerPrefs, a stored NaN reads as the finite
 * default.
 */
namespace Ostrane.Features.PlayerPrefs;

public interface IFloatPlayerPrefs : IPlayerPrefs
{
    float GetFloat(string key);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);
}
