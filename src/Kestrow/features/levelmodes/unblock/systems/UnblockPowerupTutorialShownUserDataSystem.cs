/*
 * Ties the game state's isUnblockPowerupTutorialShown to a flag in the preferences store. Being a
 * plain boolean, it is bound by a getter and a setter, where the counters use a try-get and a
 * replace.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The remove-granny tutorial of the rescue levels was shown, under ".YellingMan.PowerupTutorialShown" (1 or 0).</summary>
public sealed class UnblockPowerupTutorialShownUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.UnblockPowerupTutorialShown, () => contexts.gameState.isUnblockPowerupTutorialShown,
        v => contexts.gameState.isUnblockPowerupTutorialShown = v))
{
    public static string Key => LevelService.GameName + ".YellingMan.PowerupTutorialShown";
}
