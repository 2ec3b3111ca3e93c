/*
 * Loads the stored total of level completes from the user data into the game-state component.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelCompletesUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelCompletes, LevelValues.TotalLevelCompletesOf(contexts));
