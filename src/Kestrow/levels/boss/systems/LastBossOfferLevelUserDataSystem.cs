using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>The level of the last boss or rescue offer, kept under the game's name followed by ".Boss.Offer.Last".</summary>
public sealed class LastBossOfferLevelUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.LastBossOfferLevel, contexts.game.TryGetLastBossOfferLevel,
        v => contexts.game.ReplaceLastBossOfferLevel(v)))
{
    public static string Key => LevelService.GameName + ".Boss.Offer.Last";
}
