/*
 * Ties the DailyRaceStatus component to an integer preference, casting the enum to its number on
 * the way out and turning an undefined number, such as 7, into None on the way in.
 */
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Keeps the race's status as its number.</summary>
public sealed class DailyRaceStatusUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.DailyRaceStatus, () => contexts.game.hasDailyRaceStatus,
        () => (int)contexts.game.dailyRaceStatus.Value, v => contexts.game.ReplaceDailyRaceStatus(Enum.IsDefined((DailyRaceStatus)v) ? (DailyRaceStatus)v : DailyRaceStatus.None)))
{
    /// <summary>
    /// The entry holds the whole status number, 0 to 3, not a yes or no.
    /// </summary>
    public const string Key = "DailyRace.Rewarded";

    protected override void Written(int value) => GamePreferences.Save();
}
