/*
 * Stores the first-session count of level completes, pairing its user-data entry with the
 * game-state component.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelCompletesFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelCompletesFirstSession,
        LevelValues.TotalLevelCompletesFirstSessionOf(contexts));
