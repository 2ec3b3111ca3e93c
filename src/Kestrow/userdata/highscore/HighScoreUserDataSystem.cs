using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.UserData.HighScore;

/// <summary>
/// Loads the high score of the active game at initialisation and writes every change of it straight into the
/// preferences store under the game's name + ".HighScore"; the next frame's flush saves it.
/// Add it before <see cref="HighScoreSystem"/>, so the high score exists when the first score arrives.
/// </summary>
public sealed class HighScoreUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + ".HighScore"),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.HighScore, contexts.gameState.TryGetHighScore,
        v => contexts.gameState.SetHighScore(v)))
{
    public string Key => Value.Key;
}
