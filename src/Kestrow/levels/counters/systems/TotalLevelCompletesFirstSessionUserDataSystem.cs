/*
 * Stores the game state's first-session count of level completes in the user data, under that
 * counter's own key.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelCompletesFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelCompletesFirstSession,
        LevelValues.TotalLevelCompletesFirstSessionOf(contexts));
