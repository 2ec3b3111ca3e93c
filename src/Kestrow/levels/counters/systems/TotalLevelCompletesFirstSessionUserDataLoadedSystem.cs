/*
 * Loads the stored first-session count of level completes from the user data into the game-state
 * context's component.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelCompletesFirstSessionUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelCompletesFirstSession,
        LevelValues.TotalLevelCompletesFirstSessionOf(contexts));
