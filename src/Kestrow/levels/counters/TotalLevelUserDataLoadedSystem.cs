/*
 * Loads the stored total of levels from the user data into the game context.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.TotalLevels, LevelValues.TotalLevelsOf(contexts));
