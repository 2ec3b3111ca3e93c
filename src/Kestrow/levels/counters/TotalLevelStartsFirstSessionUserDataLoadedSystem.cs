/*
 * Loads the first-session count of level starts from the user data into its game-state component.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelStartsFirstSessionUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelStartsFirstSession, LevelValues.TotalLevelStartsFirstSessionOf(contexts));
