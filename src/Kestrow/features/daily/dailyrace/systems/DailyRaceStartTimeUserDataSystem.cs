/*
 * Ties the DailyRaceStartTime component to a text preference, writing with StartTimeFormat and
 * reading back through TryParse with the same format and culture, so a change of format must suit
 * both directions.
 */
using System.Globalization;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Keeps the race's start time, a local date and time in the invariant form "yyyy-MM-dd,HH:mm:ss"; an unreadable value leaves none.</summary>
public sealed class DailyRaceStartTimeUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, DateTime>(contexts.game,
    PersistedValue.Json(PersistedStore.Preferences, () => Key, DateTime.MinValue,
        v => v.ToString(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartTimeFormat, CultureInfo.InvariantCulture), TryParse),
    ContextValue.Kept<GameEntity, DateTime>(GameMatcher.DailyRaceStartTime, contexts.game.TryGetDailyRaceStartTime,
        v => contexts.game.ReplaceDailyRaceStartTime(v)))
{
    public const string Key = "DailyRace.StartTime";

    /// <summary>
    /// Accepts only text in exactly StartTimeFormat; the final result is decided by StoredTime.Kept
    /// from the parse outcome and the value.
    /// </summary>
    public static bool TryParse(string text, out DateTime value)
    {
        var parsed = DateTime.TryParseExact(text, global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartTimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal, out value);
        // Sets the kind without shifting the clock time; a failed parse leaves DateTime.MinValue
        // with an unspecified kind.
        value = DateTime.SpecifyKind(value, DateTimeKind.Local);
        return Platform.Core.StoredTime.Kept(parsed, ref value, Key);
    }

    protected override void Written(DateTime value) => GamePreferences.Save();
}
