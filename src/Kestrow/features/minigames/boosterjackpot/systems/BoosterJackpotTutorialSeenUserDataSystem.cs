using Kestrow.UserData.Persisted;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>
/// Whether the pick-a-card hint has been shown: loaded at start, written when the flag is set. Clearing the flag
/// writes nothing, so the stored value stays as it was.
/// </summary>
public sealed class BoosterJackpotTutorialSeenUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix),
    new ContextValue<GameStateEntity, bool>(ContextValueKind.Value, GameStateMatcher.BoosterJackpotTutorialSeen, () => true,
        () => contexts.gameState.isBoosterJackpotTutorialSeen, v => contexts.gameState.isBoosterJackpotTutorialSeen = v))
{
    public const string KeySuffix = ".BoosterJackpot.TutorialSeen";
}
