using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>The completed damage tutorial, kept as 1 or 0 under the game's name followed by ".DamageCars.TutorialComplete".</summary>
public sealed class DamageCarsTutorialCompleteUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.DamageCarsTutorialComplete, () => contexts.gameState.isDamageCarsTutorialComplete, v => contexts.gameState.isDamageCarsTutorialComplete = v))
{
    public static string Key => LevelService.GameName + ".DamageCars.TutorialComplete";
}
