/*
 * Binds the stored highest level to its game context component for the loading base class.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class HighestLevelUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.HighestLevel, LevelValues.HighestLevelOf(contexts));
