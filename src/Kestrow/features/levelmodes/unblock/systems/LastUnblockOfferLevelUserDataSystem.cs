using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The main level of the last rescue offer, under the game's name followed by ".YellingMan.Offer.Last".</summary>
public sealed class LastUnblockOfferLevelUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.LastUnblockOfferLevel, contexts.gameState.TryGetLastUnblockOfferLevel,
        contexts.gameState.ReplaceLastUnblockOfferLevel))
{
    public static string Key => LevelService.GameName + ".YellingMan.Offer.Last";
}
