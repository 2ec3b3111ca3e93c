/*
 * Stores the game state's first-session count of level starts in the user data, under its own key.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelStartsFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelStartsFirstSession, LevelValues.TotalLevelStartsFirstSessionOf(contexts));
