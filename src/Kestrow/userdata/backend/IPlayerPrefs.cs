
/*
 * Shared base of the typed interfaces; EnginePlayerPrefs.Save flushes the whole store.
 */
namespace Ostrane.Features.PlayerPrefs;

public interface IPlayerPrefs
{
    bool HasKey(string key);

    void Save();
}
