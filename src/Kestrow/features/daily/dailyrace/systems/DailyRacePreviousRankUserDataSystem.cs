using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Keeps the place of the last race shown in an end popup.</summary>
public sealed class DailyRacePreviousRankUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.DailyRacePreviousRank, contexts.game.TryGetDailyRacePreviousRank,
        v => contexts.game.ReplaceDailyRacePreviousRank(v)))
{
    public const string Key = "DailyRace.PreviousRank";
}
