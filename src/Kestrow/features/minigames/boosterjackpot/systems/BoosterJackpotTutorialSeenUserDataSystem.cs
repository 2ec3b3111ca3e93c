using Kestrow.UserData.Persisted;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>Whether the pick-a-card hint has been shown.</summary>
public sealed class BoosterJackpotTutorialSeenUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix),
    ContextValue.Flag(GameStateMatcher.BoosterJackpotTutorialSeen, () => contexts.gameState.isBoosterJackpotTutorialSeen,
        v => contexts.gameState.isBoosterJackpotTutorialSeen = v))
{
    public const string KeySuffix = ".BoosterJackpot.TutorialSeen";
}
