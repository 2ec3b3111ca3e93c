using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Keeps the levels completed since the last race was closed; 99 on a new installation.</summary>
public sealed class DailyRaceIntervalUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, 99),
    ContextValue.Value<GameEntity, int>(GameMatcher.DailyRaceInterval, contexts.game.TryGetDailyRaceInterval, v => contexts.game.ReplaceDailyRaceInterval(v)))
{
    public const string Key = "DailyRace.Interval";
}
