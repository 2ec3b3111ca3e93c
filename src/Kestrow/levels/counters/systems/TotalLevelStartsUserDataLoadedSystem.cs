/*
 * Loads the stored total of level starts from the user data into the game-state component.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelStartsUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelStarts, LevelValues.TotalLevelStartsOf(contexts));
