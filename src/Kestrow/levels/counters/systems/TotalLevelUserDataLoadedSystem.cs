/*
 * Loads the stored total of levels into the game context, where the other counters' totals use the
 * game state.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.TotalLevels, LevelValues.TotalLevelsOf(contexts));
