/*
 * Stores the game state's total of level completes in the user data, under its own key.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelCompletesUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelCompletes, LevelValues.TotalLevelCompletesOf(contexts));
