/*
 * Loads the stored highest level from the user data into the game context's component.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class HighestLevelUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.HighestLevel, LevelValues.HighestLevelOf(contexts));
