/*
 * Loads the stored completed-level count from the user data into the game context's component.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class CompletedLevelsUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.CompletedLevels, LevelValues.CompletedLevelsOf(contexts));
