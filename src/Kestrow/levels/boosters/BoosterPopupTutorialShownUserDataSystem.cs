using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Boosters;

/// <summary>The booster tutorial was shown, kept as 1 or 0 under the game's name followed by ".BoosterPopup.BoosterTutorialShown".</summary>
public sealed class BoosterPopupTutorialShownUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.BoosterPopupTutorialShown, () => contexts.gameState.isBoosterPopupTutorialShown, v => contexts.gameState.isBoosterPopupTutorialShown = v))
{
    public static string Key => LevelService.GameName + ".BoosterPopup.BoosterTutorialShown";
}
