/*
 * Ties the count of jackpot plays left to an integer in Preferences, under a key that begins with
 * the active game's name. The finish and reset systems only replace the component and leave
 * storing to this class.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>The plays left today.</summary>
public sealed class BoosterJackpotAvailableUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.BoosterJackpotAvailable, contexts.gameState.TryGetBoosterJackpotAvailable,
        v => contexts.gameState.ReplaceBoosterJackpotAvailable(v)))
{
    public const string KeySuffix = ".BoosterJackpot.AvailableCount";
}
