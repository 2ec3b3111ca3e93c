/*
 * Binds the stored completed-level count to its game context component for the loading base class.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class CompletedLevelsUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.CompletedLevels, LevelValues.CompletedLevelsOf(contexts));
